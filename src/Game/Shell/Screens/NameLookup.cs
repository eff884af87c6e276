namespace Velmora.Brenhold;

/// <summary>Finds panels, states and boxes for callers that carry on without them.</summary>
internal static class NameLookup
{
    /// <summary>A miss is logged as an error: the complaint, then the key.</summary>
    public static TValue? FindOrLog<TKey, TValue>(this Dictionary<TKey, TValue> known, TKey key, string complaint)
        where TKey : notnull where TValue : class
    {
        if (!known.TryGetValue(key, out var found))
        {
            Log.Error($"{complaint} {key}");
        }

        return found;
    }
}
