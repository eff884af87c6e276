namespace Velmora.GameResource;

/// <summary>How one bundle is kept. An id of -1 says that there is no such bundle.</summary>
/// <param name="export">The file lies in the data folder and not in the application's package.</param>
public readonly record struct BundleState(int bundleId, bool export = false, bool preload = false, bool canunload = true);
