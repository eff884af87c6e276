namespace Velmora.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>What a finger that the host only imitates does differently.</summary>
public enum TouchManner
{
    Plain,

    /// <summary>Begins a drag without having to move.</summary>
    DragsAtOnce,

    /// <summary>Holds things down, but lifting it is no click.</summary>
    Rests,
}

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

/// <summary>A finger in this frame: its screen point, how far it moved, and the seconds since its previous change (0 when still).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 Delta = default, float DeltaTime = 0)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Canceled;

    /// <summary>Where the finger landed.</summary>
    public Vector2 RawPosition { get; init; } = Position;

    /// <summary>Reported touches are not counted together: each is 1.</summary>
    public int TapCount { get; init; } = 1;

    /// <summary>What the host calls this finger.</summary>
    internal long Source { get; init; }

    internal TouchManner Manner { get; init; }

    internal double ChangedAt { get; init; }
}
