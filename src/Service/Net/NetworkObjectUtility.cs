namespace Velmora.Brenhold;

/// <summary>An object that both ends of a connection know by a number.</summary>
public interface INetworkObject
{
    int InstanceID { get; set; }
}

/// <summary>Makes the numbers of network objects and files the objects under them.</summary>
public static class NetworkObjectUtility
{
    public const int UniqueKeyMaxIterationCount = 10;

    /// <summary>A positive random key that is in neither collection.</summary>
    public static int GenerateKey(ICollection<int>? keys = null, ICollection<int>? cacheKeys = null)
    {
        for (int draw = 0; draw < UniqueKeyMaxIterationCount; draw++)
        {
            int key = Utility.GenerateRandomInt32() & int.MaxValue;
            if (key != 0 && keys?.Contains(key) != true && cacheKeys?.Contains(key) != true)
            {
                return key;
            }
        }

        throw new InvalidOperationException("Key generation failed");
    }

    public static T CreateObject<T>(int instanceID) where T : INetworkObject, new() => new() { InstanceID = instanceID };

    /// <summary>Files every value under its own id again. Two values with one id throw and leave the dictionary as it was.</summary>
    public static void RebuildDictionary<T>(IDictionary<int, T> dictionary) where T : INetworkObject
    {
        var rebuilt = dictionary.Values.ToDictionary(value => value.InstanceID);
        dictionary.Clear();
        foreach (var entry in rebuilt)
        {
            dictionary.Add(entry);
        }
    }
}
