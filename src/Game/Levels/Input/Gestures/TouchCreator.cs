/*
 * Collects the values of a touch in settable properties and copies them into a new Touch on each
 * Create call, so one creator can be adjusted and used again.
 */
namespace Velmora.Brenhold;

/// <summary>Builds touches that no finger made.</summary>
public sealed class TouchCreator
{
    public int FingerId { get; set; }

    public Vector2 Position { get; set; }

    public Vector2 RawPosition { get; set; }

    public Vector2 DeltaPosition { get; set; }

    public float DeltaTime { get; set; }

    public int TapCount { get; set; }

    public TouchPhase Phase { get; set; }

    public Touch Create() =>
        new(FingerId, Position, Phase, DeltaPosition, DeltaTime) { RawPosition = RawPosition, TapCount = TapCount };
}
