namespace Velmora.Phone;

/// <summary>Two fingers that the wheel spreads and closes. The first stays at the pointer, so that it lifts where it pressed.</summary>
internal sealed class WheelPinch
{
    private const float FirstDistance = 40;
    private const float FactorPerNotch = 1.1f;
    private const double LiftsAfter = 0.3;

    private readonly InputQueue queue;
    private readonly long first;
    private readonly long second;
    private readonly Vector2 point;
    private Vector2 span;
    private float notchesLeft;
    private double turnedAt = Time.Real;

    // The frame of the press, and a still one in which the game measures where the fingers began.
    private int framesToWait = 2;

    public WheelPinch(Application app, IPinchable target, Vector2 point, long first, long second)
    {
        (queue, this.point, this.first, this.second) = (app.Input, point, first, second);
        var spans = Enumerable.Range(0, 8).Select(step => new Vector2(FirstDistance, 0).Rotated(step * 45)).ToList();
        span = spans.FirstOrDefault(way => Pointers.HandlerFor<IPinchable>(app.Pointers.HitAt(point + way)) == target, spans[0]);
        queue.TouchDown(first, point, TouchManner.DragsAtOnce);
        queue.TouchDown(second, point + span);
    }

    public void Turn(float notches) => notchesLeft += notches;

    /// <summary>Moves by at most a notch in a frame. False when the wheel has been still for long enough.</summary>
    public bool Advance()
    {
        if (framesToWait > 0)
        {
            framesToWait--;
        }
        else if (notchesLeft != 0)
        {
            float step = Math.Clamp(notchesLeft, -1, 1);
            notchesLeft -= step;
            span *= MathF.Pow(FactorPerNotch, step);
            turnedAt = Time.Real;
            queue.TouchMove(second, point + span);
        }

        return notchesLeft != 0 || Time.Real - turnedAt < LiftsAfter;
    }

    public void Lift(bool canceled)
    {
        queue.TouchUp(first, canceled);
        queue.TouchUp(second, canceled: true);
    }
}
