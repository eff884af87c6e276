namespace Velmora.Engine;

/// <summary>The running application's time, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>Game time since the last frame.</summary>
    public static float Delta => Clock.Delta;

    /// <summary>Real time since the last frame, capped so that a stall does not make things jump.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Game time at the start of this frame.</summary>
    public static double Game => Clock.Game;

    /// <summary>Real time at the start of this frame, since the application started.</summary>
    public static double Real => Clock.Real;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Provider.GetLocalNow().DateTime;

    /// <summary>The clock itself, for time zones and for stopwatches that run within a frame.</summary>
    public static TimeProvider Provider => Application.Current.Config.Clock;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }

    private static FrameClock Clock => Application.Current.Clock;
}
