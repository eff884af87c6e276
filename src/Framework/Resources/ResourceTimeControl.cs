/*
 * Measures loading time against a budget chosen by priority: ResourceUpdater calls Reset before it
 * steps the managers in a frame, and TimeOut compares the time since then with the current
 * priority's milliseconds.
 */
namespace Velmora.GameResource;

public enum BackLoadingPriority
{
    Low = 0,
    BelowNormal = 1,
    Normal = 2,
    High = 4,
}

/// <summary>The share of each frame that background loading may take.</summary>
public static class ResourceTimeControl
{
    private static Budget Current => Registry.Get<Budget>();

    public static void Reset() => Current.start = Time.Provider.GetTimestamp();

    public static long ElapsedMilliseconds() => MillisecondsSince(Current.start);

    /// <summary>
    /// Whole milliseconds must exceed the limit: at Normal, 10.9 ms counts as 10 and passes, 11 ms
    /// is over.
    /// </summary>
    public static bool TimeOut() => ElapsedMilliseconds() > ResourceConfig.GetBackLoadingTime(Current.priority);

    public static void SetBackLoadingPriority(BackLoadingPriority priority) => Current.priority = priority;

    public static BackLoadingPriority GetBackLoadingPriority() => Current.priority;

    internal static long MillisecondsSince(long timestamp) => (long)Time.Provider.GetElapsedTime(timestamp).TotalMilliseconds;

    private sealed class Budget
    {
        public long start = Time.Provider.GetTimestamp();
        public BackLoadingPriority priority = BackLoadingPriority.Normal;
    }
}
