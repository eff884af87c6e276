/*
 * Tries the patch address first, then the bundles in the streaming assets folder, and completes
 * only when one of them yields a manifest. Each try runs the loader's Initialize as a routine, and
 * its outcome is read from IsManifestLoaded. If both fail, the task is never done, so
 * StartupController starts nothing after it.
 */
namespace Velmora.Brenhold;

/// <summary>Points the bundle loader at this version's patch, or else at the local bundles. Without either the start-up stops.</summary>
public sealed class CheckPatchTask : StartupTask
{
    public string bundleUri = "";
    public int currentPatchVersion = 100;
    public string messageBoxName = "";
    public bool enableDebug;

    private static ContentBundleLoader Loader => ContentBundleLoader.Instance;

    public override void StartTask() => StartRoutine(Steps());

    private IEnumerable<Wait> Steps()
    {
        Loader.LogErrorsOnly = true;
        // Drops a manifest left from an earlier run, which would otherwise pass for a loaded one
        // and skip the local bundles.
        Loader.Reset();
        if (FindPatchUrl() is { } patchUrl)
        {
            yield return InitializeLoader(patchUrl);
            if (!Loader.IsManifestLoaded)
            {
                Log.InfoIf(enableDebug, "Failed to download server ContentBundles, use local instead.");
            }
        }

        if (!Loader.IsManifestLoaded)
        {
            yield return InitializeLoader($"{Device.StreamingAssetsFolder}/ContentBundles/");
        }

        if (Loader.IsManifestLoaded)
        {
            Log.InfoIf(enableDebug, "ContentBundle initialized.");
            Complete();
        }
        else
        {
            Log.InfoIf(enableDebug, "Failed to load local ContentBundle.");
            ShowFailure(messageBoxName, "数据错误", "游戏资源错误\n请重新安装游戏！");
        }
    }

    /// <summary>
    /// The closing slash matters, because the loader appends file names directly: version 100 gives
    /// an address ending in "/v100/".
    /// </summary>
    private string? FindPatchUrl() =>
        MasterServer.Instance is { currentConfig: { enablePatchServer: true, patchVersions: { } versions } } master
        && versions.Contains(currentPatchVersion) && Device.Current.IsNetworkReachable
            ? $"{master.cdnUrl}/{bundleUri}/v{currentPatchVersion}/"
            : null;

    private Wait InitializeLoader(string url)
    {
        Log.InfoIf(enableDebug, $"Initialize Manager. url={url}");
        return Wait.For(StartRoutine(Loader.Initialize(url)));
    }
}
