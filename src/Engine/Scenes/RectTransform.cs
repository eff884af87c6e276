namespace Velmora.Engine;

/// <summary>
/// Where an object is: a rectangle anchored in its parent's rectangle (a root's parent is the screen), turned and scaled
/// about its pivot. Local space has its origin at the pivot. Nothing is cached, so nothing can go stale.
/// </summary>
public sealed class RectTransform : Component
{
    private static readonly Vector2 middle = new(0.5f);

    [Setting] public Vector2 AnchorMin { get; set; } = middle;

    [Setting] public Vector2 AnchorMax { get; set; } = middle;

    [Setting] public Vector2 Pivot { get; set; } = middle;

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    [Setting] public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than the area between its anchors.</summary>
    [Setting] public Vector2 SizeDelta { get; set; } = new(100);

    [Setting] public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees counter-clockwise against the parent; reads as 0 to 360.</summary>
    [Setting] public float Rotation { get; set => field = Wrap(value); }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    [Setting(Copied = false)]
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    [Setting(Copied = false)]
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public RectTransform? Parent => Owner.Parent?.Transform;

    /// <summary>The rectangle in its own local space.</summary>
    public Rect Rect => RectIn(ParentRect);

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta += value - Size;
    }

    /// <summary>The pivot in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorIn(ParentRect);
    }

    /// <summary>The pivot in world space.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Wrap(Rotation + (Parent?.WorldRotation ?? 0));
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    /// <summary>The upright bounds of the rectangle in world space.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    public Matrix3x2 LocalToWorld => MatrixIn(ParentRect) * (Parent?.LocalToWorld ?? Matrix3x2.Identity);

    private Rect ParentRect => Parent?.Rect ?? Screen.WorldRect;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    /// <summary>A world point in local space; the origin when the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    public Vector2 ScreenToLocal(Vector2 screenPoint) => ToLocal(Screen.ToWorld(screenPoint));

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        LocalToWorld.GetDeterminant() != 0 && Rect.Contains(ScreenToLocal(screenPoint));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    /// <summary>Makes the rectangle cover its parent.</summary>
    public void Fill()
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    internal Rect RectIn(in Rect parent)
    {
        var size = (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;
        return new Rect(-size * Pivot, size);
    }

    internal Matrix3x2 MatrixIn(in Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        matrix.Translation = AnchorIn(parent) + AnchoredPosition;
        return matrix;
    }

    private static float Wrap(float degrees) => degrees - (360 * MathF.Floor(degrees / 360)) is var turned and < 360 ? turned : 0;

    private Vector2 AnchorIn(in Rect parent) => parent.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * Pivot));
}
