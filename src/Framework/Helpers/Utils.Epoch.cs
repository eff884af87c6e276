namespace Velmora;

// Seconds since 1970.
public static partial class Utils
{
    private static readonly DateTime epoch = new(1970, 1, 1);

    public static DateTime ToDateTime(double seconds) => epoch.AddSeconds(seconds);

    public static DateTime ToDateTime(long seconds) => epoch + TimeSpan.FromSeconds(seconds);

    /// <summary>Whole seconds since the epoch. A time that is not marked as UTC counts as local.</summary>
    public static int ToUtcTime(DateTime time)
    {
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : TimeUtility.OffsetAtLocal(time.Ticks);
        return (int)(time - epoch - offset).TotalSeconds;
    }

    /// <summary>Takes the seconds as a local clock reading, and so shifts them by the zone's offset.</summary>
    public static int ToUtcTime(int seconds) => ToUtcTime(ToDateTime(seconds));

    public static DateTime FromUtcTime(int seconds) => TimeUtility.LocalFromUtc(ToDateTime(seconds).Ticks);

    public static int CurrentUtcTime() => ToUtcTime(Time.Provider.GetUtcNow().UtcDateTime);

    /// <summary>Whole days from the epoch to the local date.</summary>
    public static int DayCount() => (Time.Now - epoch).Days;

    /// <summary>A stock that regains one unit every <paramref name="resetTime"/> seconds, up to its maximum.</summary>
    public static int GetIntervalGetStaCount(int unixTimeStamp, float resetTime, int currentSta, int maxSta) => currentSta > maxSta
        ? currentSta
        : (int)Math.Min(maxSta, currentSta + (long)(int)((CurrentUtcTime() - unixTimeStamp) / resetTime));
}
