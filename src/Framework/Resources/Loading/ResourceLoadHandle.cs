namespace Velmora.GameResource;

/// <summary>Receives an asset, and with it one hold on it.</summary>
public sealed class ResourceLoadHandle : ResourceHandleBase
{
    /// <summary>Reading hands the asset over: a second read gives null.</summary>
    public object? asset { get => Take(ref field); set; }

    /// <summary>Gives up the load, and releases an asset that was not taken.</summary>
    public void Clear()
    {
        if (asset is { } held)
        {
            ResourceManager.Unload(held);
        }

        Interrupt();
    }
}
