using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>
/// The local analytics service: one JSON line per event, in a file that sheds its older half when full.
/// It gives way to the save: nothing is written while the save cannot be, nor when the disk is down to its reserve.
/// </summary>
public sealed class AnalyticsFile(string path, int maxBytes = 256 * 1024, long reserveBytes = 8 * 1024 * 1024) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private bool collecting;
    private string? user;
    private string? signUpMethod;

    public TimeSpan MinimumSessionDuration { get; private set; }

    public TimeSpan SessionTimeout { get; private set; }

    public void CheckAndFixDependencies(Action<DependencyStatus> completed) =>
        Application.Current.Post(() => completed(DependencyStatus.Available));

    public void SetCollectionEnabled(bool enabled) => collecting = enabled;

    public void SetUserId(string userId) => user = userId;

    public void SetSignUpMethod(string method) => signUpMethod = method;

    public void SetMinimumSessionDuration(TimeSpan duration) => MinimumSessionDuration = duration;

    public void SetSessionTimeout(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        if (!collecting || !MayGrow())
        {
            return;
        }

        try
        {
            var line = new { time = Time.Now.ToString("s"), user, signUpMethod, name, parameters };
            File.AppendAllText(path, JsonExtension.ToJson(line) + "\n");
            if (new FileInfo(path).Length > maxBytes)
            {
                ReadOnlySpan<byte> newer = File.ReadAllBytes(path).AsSpan(^(maxBytes / 2));
                File.WriteAllBytes(path, newer[(newer.IndexOf((byte)'\n') + 1)..]);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A full disk must not get in the way of the button that was pressed.
            Log.Warning($"The event {name} was not recorded: {error.Message}");
        }
    }

    private bool MayGrow()
    {
        if (Registry.Find<DatabaseService>() is { Problem: not SaveProblem.None })
        {
            return false;
        }

        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace >= reserveBytes;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Not knowing the space is no reason to lose the event; a write that fails is caught like any other.
            return true;
        }
    }
}
