namespace Velmora;

/// <summary>The day arithmetic of the daily rules. Every test goes by a value's own clock reading, whatever its kind.</summary>
public static class TimeUtility
{
    private const int GachaRefreshHour = 6;

    /// <summary>The length of a day for the day tests.</summary>
    public static TimeSpan OneDay
    {
        get => Registry.Get<Settings>().oneDay;
        set => Registry.Get<Settings>().oneDay = value;
    }

    public static void ResetOneDay() => OneDay = TimeSpan.FromDays(1);

    public static DateTime Now() => DateTime.SpecifyKind(Time.Now, DateTimeKind.Local);

    public static uint UnixNow() => (uint)Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    public static bool IsSameDay(DateTime lhs, DateTime rhs) => DayOf(rhs) == DayOf(lhs);

    /// <summary>Whether <paramref name="rhs"/> lies in the day after that of <paramref name="lhs"/>.</summary>
    public static bool IsNextDay(DateTime lhs, DateTime rhs) => DayOf(rhs) == DayOf(lhs) + 1;

    /// <summary>Whether the calendar dates are equal, whatever <see cref="OneDay"/> is.</summary>
    public static bool IsSameDayTimeSpan(DateTime lhs, DateTime rhs) => lhs.Date == rhs.Date;

    /// <summary>Calendar days from one date to the other.</summary>
    public static int DaysSpan(DateTime start, DateTime end) => (end.Date - start.Date).Days;

    /// <summary>The first day boundary at or after a moment.</summary>
    public static DateTime CeilToMidNight(DateTime dt) => new((dt.Ticks + OneDay.Ticks - 1) / OneDay.Ticks * OneDay.Ticks);

    /// <summary>The first day boundary at or after a moment that begins the given weekday.</summary>
    public static DateTime CeilToDayOfWeek(DateTime dt, DayOfWeek dayOfWeek)
    {
        var midnight = CeilToMidNight(dt);
        int days = (dayOfWeek - midnight.DayOfWeek + 7) % 7;
        return midnight.AddMinutes(days * (long)OneDay.TotalMinutes);
    }

    public static DateTime TruncateMillisecond(DateTime dt) => dt.AddTicks(-(dt.Ticks % TimeSpan.TicksPerSecond));

    public static DateTime BattleGachaBoxInitDate() => new(1970, 1, 1);

    /// <summary>The moment today at which free gacha boxes refresh.</summary>
    public static DateTime FreshGachBoxDateTime() => Now().Date.AddHours(GachaRefreshHour);

    public static string Seconds2MinuteSecondFormat(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Minutes:D2}:{span.Seconds:D2}";
    }

    public static string Seconds2HourMinuteFormat(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Hours:D2}小时{span.Minutes:D2}分钟{span.Seconds:D2}秒";
    }

    public static string Seconds2HourMinuteFormat2(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    /// <summary>Hours, minutes and seconds with their units, each left out when it is 0.</summary>
    public static string Seconds2HourMinuteFormat3(double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return (span.Hours == 0 ? "" : $"{span.Hours}小时")
            + (span.Minutes == 0 ? "" : $"{span.Minutes:D2}分钟")
            + (span.Seconds == 0 ? "" : $"{span.Seconds:D2}秒");
    }

    /// <summary>How far the device's zone is ahead of UTC at a local clock reading.</summary>
    internal static TimeSpan OffsetAtLocal(long ticks) => Time.Provider.LocalTimeZone.GetUtcOffset(new DateTime(ticks));

    /// <summary>The device's local time at an instant, kept within the calendar's range.</summary>
    internal static DateTime LocalFromUtc(long utcTicks)
    {
        var offset = Time.Provider.LocalTimeZone.GetUtcOffset(new DateTime(InRange(utcTicks), DateTimeKind.Utc));
        return new DateTime(InRange(utcTicks + offset.Ticks), DateTimeKind.Local);

        static long InRange(long ticks) => Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks);
    }

    private static long DayOf(DateTime moment) => moment.Ticks / OneDay.Ticks;

    private sealed class Settings
    {
        public TimeSpan oneDay = TimeSpan.FromDays(1);
    }
}
