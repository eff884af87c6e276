namespace Velmora.Engine;

/// <summary>Hears of the colliders that begin and cease to overlap one on its own object.</summary>
public interface IContactHandler
{
    void OnContactEnter(Collider2D other);

    void OnContactExit(Collider2D other);
}

/// <summary>An area that follows its object and reports overlaps. It pushes nothing.</summary>
public abstract class Collider2D : Component
{
    /// <summary>From the middle of the object's rectangle.</summary>
    [Setting] public Vector2 Offset { get; set; }

    internal abstract ContactShape WorldShape { get; }

    protected override void OnEnable() => Registry.Get<ContactTracker>().Add(this);
}

/// <summary>A rectangular collider, by default the object's own rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    [Setting] public Vector2? Size { get; set; }

    /// <summary>Multiplies the size, for a picture that does not fill its rectangle.</summary>
    [Setting] public Vector2 Scale { get; set; } = Vector2.One;

    internal override ContactShape WorldShape
    {
        get
        {
            var rect = Transform.Rect;
            return ContactShape.Box(Rect.Around(rect.Center + Offset, (Size ?? rect.Size) * Scale), Transform.LocalToWorld);
        }
    }
}

/// <summary>A round collider, by default the largest circle within the object's rectangle.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [Setting] public float? Radius { get; set; }

    internal override ContactShape WorldShape
    {
        get
        {
            var rect = Transform.Rect;
            return ContactShape.Circle(rect.Center + Offset, Radius ?? (MathF.Min(rect.Width, rect.Height) / 2), Transform.LocalToWorld);
        }
    }
}
