namespace Velmora;

/// <summary>The cubic curve that flying things follow.</summary>
public static class BezierCurvy
{
    /// <summary>
    /// The point at <paramref name="f"/> on the way from p0 to p1, bent by the control points t0 and t1 next to them.
    /// </summary>
    public static Vector2 Bezier(Vector2 t0, Vector2 p0, Vector2 p1, Vector2 t1, float f)
    {
        var linear = 3 * (t0 - p0);
        var square = 3 * (p0 - (2 * t0) + t1);
        var cube = (3 * (t0 - t1)) + p1 - p0;
        return p0 + (f * (linear + (f * (square + (f * cube)))));
    }
}
