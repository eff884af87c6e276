namespace Velmora.GameResource;

/// <summary>One cached asset and the count of its holders.</summary>
public sealed class ResourceData(ulong hash, Type type, object asset) : RefCountData(hash)
{
    public object asset { get; } = asset;

    /// <summary>What it was first asked for as.</summary>
    public Type type { get; } = type;
}
