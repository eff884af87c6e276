namespace Velmora.BundleManager;

public enum BundleLoadState
{
    Preload,
    NerverUnload,
    UnloadOnUnloadAsset,
    UnloadImmediately,
}

/// <summary>Where a bundle's file is kept.</summary>
public enum BundleStorePos
{
    StreamingAssets,
    PersistentDataPath,
    Building,
}

/// <summary>What the binary manifest records of one bundle.</summary>
public sealed class BundleState
{
    public string bundleID = "";
    public uint crc;
    public uint compressCrc;
    public int version = -1;
    public long size = -1;
    public BundleLoadState loadState = BundleLoadState.UnloadOnUnloadAsset;
    public BundleStorePos storePos = BundleStorePos.Building;
}
