namespace Velmora.Brenhold;

/// <summary>Something that flies to its target along a randomly bent curve.</summary>
public abstract class ArcFlyer : Component
{
    /// <summary>Seconds of flight.</summary>
    public float duration;

    /// <summary>The range of the curve's sideways pull at its start.</summary>
    public Vector2 handleInRange = new(-1, 1);

    /// <summary>The curve's upward pull at its start.</summary>
    public float constValue;

    private Vector2 startPosition;
    private Vector2 targetPosition;
    private Vector2 currentHandleIn;

    /// <summary>Templates rely on their time flags reading this way round: set means game time.</summary>
    protected static float FrameTime(bool timeFlag) => timeFlag ? Time.Delta : Time.RealDelta;

    protected void Aim(Vector2 from, Vector2 to) =>
        (startPosition, targetPosition, currentHandleIn) = (from, to, new(Dice.Range(handleInRange.X, handleInRange.Y), constValue));

    protected void MoveAlongArc(float t) =>
        Transform.Position = BezierCurvy.Bezier(startPosition + currentHandleIn, startPosition, targetPosition, targetPosition, t);
}
