namespace Velmora.Engine;

/// <summary>A collider in world space: a circle, or a parallelogram given by the two vectors from its centre to its sides.</summary>
internal readonly record struct ContactShape(Vector2 Center, Vector2 Across, Vector2 Up, float Radius)
{
    private bool IsCircle => Radius > 0;

    private bool IsEmpty => !IsCircle && Cross(Across, Up) == 0;

    public static ContactShape Box(Rect rect, in Matrix3x2 toWorld) => new(
        Vector2.Transform(rect.Center, toWorld),
        Vector2.TransformNormal(new Vector2(rect.Width / 2, 0), toWorld),
        Vector2.TransformNormal(new Vector2(0, rect.Height / 2), toWorld),
        0);

    /// <summary>A circle stays round; it grows with the larger of the two scales.</summary>
    public static ContactShape Circle(Vector2 center, float radius, in Matrix3x2 toWorld) => new(
        Vector2.Transform(center, toWorld),
        Vector2.Zero,
        Vector2.Zero,
        radius * MathF.Max(float.Hypot(toWorld.M11, toWorld.M12), float.Hypot(toWorld.M21, toWorld.M22)));

    public bool Overlaps(in ContactShape other) => !IsEmpty && !other.IsEmpty && (IsCircle, other.IsCircle) switch
    {
        (true, true) => Vector2.Distance(Center, other.Center) < Radius + other.Radius,
        (true, false) => other.Reaches(this),
        (false, true) => Reaches(other),
        _ => !HasGapTo(other) && !other.HasGapTo(this),
    };

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>The distance from a point to the nearer of two opposite sides.</summary>
    private static float DistanceToSides(Vector2 point, Vector2 toSide, Vector2 halfSide)
    {
        return MathF.Min(To(point - toSide), To(point + toSide));

        float To(Vector2 fromMiddle) =>
            Vector2.Distance(fromMiddle, halfSide * Math.Clamp(Vector2.Dot(fromMiddle, halfSide) / halfSide.LengthSquared(), -1, 1));
    }

    private bool Reaches(in ContactShape circle)
    {
        var point = circle.Center - Center;
        return !HasGapTo(circle) || MathF.Min(DistanceToSides(point, Across, Up), DistanceToSides(point, Up, Across)) < circle.Radius;
    }

    /// <summary>Whether a line along one of this box's sides separates it from another box, or from a circle's centre.</summary>
    private bool HasGapTo(in ContactShape other) => HasGapAlong(Across, other) || HasGapAlong(Up, other);

    private bool HasGapAlong(Vector2 side, in ContactShape other) =>
        MathF.Abs(Cross(side, other.Center - Center)) >= ExtentBeside(side) + other.ExtentBeside(side);

    private float ExtentBeside(Vector2 side) => MathF.Abs(Cross(side, Across)) + MathF.Abs(Cross(side, Up));
}
