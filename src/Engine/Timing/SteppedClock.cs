namespace Velmora.Engine;

/// <summary>A clock that moves only when told to, for runs without a window.</summary>
public sealed class SteppedClock(DateTime? localStart = null, TimeZoneInfo? zone = null) : TimeProvider
{
    /// <summary>A sixtieth of a second, rounded up so that sixty of them make a full second.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);

    private long ticks;

    /// <summary>The local date and time. Setting it changes the calendar without any time passing.</summary>
    public DateTime Now { get; set; } = localStart ?? new DateTime(2027, 3, 15, 10, 30, 0);

    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks;

    public override DateTimeOffset GetUtcNow() =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(Now, DateTimeKind.Unspecified), LocalTimeZone);

    public void Advance(TimeSpan span)
    {
        ticks += span.Ticks;
        Now += span;
    }
}
