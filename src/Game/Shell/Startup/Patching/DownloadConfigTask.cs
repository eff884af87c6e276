/*
 * Downloads a JSON configuration and stores it in the MasterServer, where CheckPatchTask looks for
 * its patch settings. Success, failure and a missing MasterServer all end in Complete, so the
 * start-up is not held up.
 */
namespace Velmora.Brenhold;

/// <summary>Fetches the server configuration. Without one the game goes on, with everything online switched off.</summary>
public sealed class DownloadConfigTask : StartupTask
{
    private static readonly OstrelLogger logger = new(typeof(DownloadConfigTask));

    public string configUri = "config/serverConfig.json";

    public override void StartTask() => StartRoutine(Steps());

    private IEnumerable<Wait> Steps()
    {
        if (MasterServer.Instance is { } master)
        {
            string url = $"{master.cdnUrl}/{configUri}";
            logger.Info("Download config from {0}", url);
            using var download = Download.Get(url);
            yield return download.Finished;
            // Null covers both a failed download and unreadable JSON; currentConfig then keeps
            // what it had.
            if (download.ReadJson<MasterServer.Config>() is { } config)
            {
                logger.Info("Download config success. config={0}", JsonExtension.ToJson(config));
                master.currentConfig = config;
            }
            else
            {
                // No download error means that the file arrived but could not be read.
                logger.Warn(download.Error is null ? "Invalid config." : "Failed to download config.");
            }
        }

        Complete();
    }
}
