namespace Velmora.Phone;

/// <summary>A desk does not buzz, so the picture shivers for a moment instead.</summary>
internal sealed class Vibration
{
    private const float Seconds = 0.2f;
    private const float Reach = 12;
    private const float Swings = 3;

    private double endsAt;

    public Vector2 Offset =>
        (float)(endsAt - Time.Real) / Seconds is > 0 and var left
            ? new Vector2(Reach * left * MathF.Cos(left * Swings * MathF.Tau), 0)
            : default;

    public void Start() => endsAt = Time.Real + Seconds;
}
