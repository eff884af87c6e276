namespace Velmora.Engine;

/// <summary>How a change is paced between its two ends.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts and ends gently.</summary>
    Smooth,

    /// <summary>Speeds up, like a fall.</summary>
    In,

    /// <summary>Slows down.</summary>
    Out,

    /// <summary>Overshoots a little and settles.</summary>
    Back,

    /// <summary>Lands and rebounds.</summary>
    Bounce,

    /// <summary>Holds, then jumps at the end.</summary>
    Step,
}

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    /// <summary>How far the change has come after a fraction of its time; exactly 0 and 1 at the ends.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.Smooth => t * t * (3 - (2 * t)),
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Back => 1 + ((t - 1) * (t - 1) * ((2.7f * t) - 1)),
        Ease.Bounce => 1 - ((1 - t) * MathF.Abs(MathF.Cos(2.5f * MathF.PI * t * MathF.Sqrt(t))) * (1 - (t * t))),
        Ease.Step => 0,
        _ => t,
    };
}
