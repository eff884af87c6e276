using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Something that is drawn in its object's rectangle and may stop a pointer.</summary>
public abstract class Graphic : Component
{
    [Setting] public Color Color { get; set => Change(ref field, value); } = Color.White;

    [Setting(Copied = false)]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether pointers hit it. An invisible graphic can still be hit.</summary>
    [Setting] public bool RaycastTarget { get; set; }

    /// <summary>How far outside the rectangle a pointer still hits.</summary>
    [Setting] public float HitMargin { get; set; }

    /// <summary>Grows with every change of appearance, which tells the renderer what to draw again.</summary>
    internal int Version { get; private set; }

    /// <summary>Where in local space the drawing lands; empty when there is nothing to draw.</summary>
    protected internal virtual Rect DrawnArea(Rect rect) => rect;

    protected internal abstract void Draw(Painter painter, Rect rect);

    /// <summary>Whether drawing covers the given pixels with opaque ones. The painter is placed as for drawing.</summary>
    internal virtual bool Hides(Painter painter, Rect rect, SKRectI pixels) => false;

    protected void Invalidate() => Version++;

    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }
}

/// <summary>A graphic that may have a sorting order of its own instead of its canvas's.</summary>
public abstract class Renderer : Graphic
{
    public const int TopLayer = 1000;

    [Setting] public int? SortingOrder { get; set; }

    /// <summary>Counts before the order. All other graphics are in layer 0.</summary>
    [Setting] public int SortingLayer { get; set => field = Math.Clamp(value, -TopLayer, TopLayer); }
}

/// <summary>An invisible rectangle that stops pointers.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => RaycastTarget = true;

    protected internal override Rect DrawnArea(Rect rect) => default;

    protected internal override void Draw(Painter painter, Rect rect) { }
}
