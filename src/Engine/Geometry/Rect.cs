namespace Velmora.Engine;

/// <summary>An upright rectangle; <see cref="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Around(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The point at the given fractions of the width and the height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + (Size * fraction);

    /// <summary>The upright bounds of this rectangle after a transformation.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var extent = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return Around(Vector2.Transform(Center, matrix), extent);
    }
}
