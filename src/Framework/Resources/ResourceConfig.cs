using Velmora.CommonComponent;

namespace Velmora.GameResource;

/// <summary>The resource system's limits, and where its bundle files lie.</summary>
public static class ResourceConfig
{
    /// <summary>The milliseconds for which an idle bundle stays loaded.</summary>
    public const long BUNDLE_TIME_OUT = 10000;
    public const int MAX_CACHE_BUNDLE_SIZE = 20;
    public const int MAX_POOL_COUNT = 1024;
    public const string BUNDLE_SUFFIX = "contentbundle";
    public const string PATH_DIR_NAME = "res";

    public static string FormatPath(int bundleId, bool export) => FormatPath($"{bundleId}.{BUNDLE_SUFFIX}", export);

    /// <summary>An exported file lies in the data folder, any other in the application's package.</summary>
    public static string FormatPath(string name, bool export) =>
        export ? $"{PathTool.GetPersistentDataPath()}/{PATH_DIR_NAME}/{name}" : $"{Device.PackagePath}!assets/{PATH_DIR_NAME}/{name}";

    /// <summary>The milliseconds of each frame that loading may take.</summary>
    public static long GetBackLoadingTime(BackLoadingPriority priority) => priority switch
    {
        BackLoadingPriority.Low => 1,
        BackLoadingPriority.BelowNormal => 5,
        BackLoadingPriority.High => 100,
        _ => 10,
    };
}
