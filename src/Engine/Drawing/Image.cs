/*
 * Draws a sprite either fitted or stretched whole, or sliced when a border is set, and can show
 * just a share of it. Draw first settles the picture's rectangle, then clips to the filled share,
 * then paints. The setters go through Change, so only a real difference raises the version that
 * marks the graphic for redrawing.
 */
using SkiaSharp;

namespace Velmora.Engine;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>Shows a picture, tinted by its colour; nothing without one.</summary>
public class Image : Graphic
{
    [Setting] public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>Fits the picture into the rectangle instead of stretching it.</summary>
    [Setting] public bool PreserveAspect { get; set => Change(ref field, value); } = true;

    /// <summary>The edges (left, bottom, right, top) that keep their size when the picture is stretched.</summary>
    [Setting] public Vector4 Border { get; set => Change(ref field, value); }

    /// <summary>
    /// Clamped before the comparison, so setting 1.5 on a full image changes nothing.
    /// </summary>
    [Setting] public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    [Setting] public FillMethod FillMethod { get; set => Change(ref field, value); }

    public void SetNativeSize() => Transform.Size = Sprite?.Size ?? Transform.Size;

    protected internal override Rect DrawnArea(Rect rect) => Sprite is null || Color.A <= 0 || FillAmount <= 0 ? default : rect;

    /// <summary>
    /// Needs a sprite; DrawnArea reports an empty area without one.
    /// </summary>
    protected internal override void Draw(Painter painter, Rect rect)
    {
        rect = Fitted(rect);
        if (FillAmount < 1)
        {
            ClipToFill(painter.Canvas, rect);
        }

        if (Border == Vector4.Zero)
        {
            painter.DrawSprite(Sprite!, rect, Color);
        }
        else
        {
            painter.DrawSliced(Sprite!, rect, Border, Color);
        }
    }

    /// <summary>
    /// A sliced or partly filled picture is reported as hiding nothing, without asking the painter.
    /// </summary>
    internal override bool Hides(Painter painter, Rect rect, SKRectI pixels) =>
        Sprite is not null && Border == Vector4.Zero && FillAmount >= 1 && painter.Hides(Sprite, Fitted(rect), Color, pixels);

    /// <summary>The part of a rectangle that the picture takes.</summary>
    internal Rect Fitted(Rect rect)
    {
        if (Border != Vector4.Zero || !PreserveAspect)
        {
            return rect;
        }

        // The smaller ratio keeps the whole picture inside: a 50 by 50 sprite in a 200 by 100
        // rectangle has ratios 4 and 2, and is drawn 100 by 100 in the centre.
        var fit = rect.Size / Sprite!.Size;
        return Rect.Around(rect.Center, Sprite.Size * MathF.Min(fit.X, fit.Y));
    }

    private void ClipToFill(SKCanvas canvas, Rect rect)
    {
        if (FillMethod != FillMethod.Radial)
        {
            var share = FillMethod == FillMethod.Horizontal ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount);
            canvas.ClipRect(Painter.Flip(rect with { Size = rect.Size * share }));
            return;
        }

        // Twice the size makes the oval reach beyond the rectangle's corners, so only the wedge's
        // straight sides cut the picture. Angles run clockwise from the right with y down: -90 is
        // the top, and an amount of 0.25 sweeps 90 degrees, the upper right quarter.
        var oval = Painter.Flip(Rect.Around(rect.Center, rect.Size * 2));
        using var builder = new SKPathBuilder();
        builder.MoveTo(oval.MidX, oval.MidY);
        builder.ArcTo(oval, -90, 360 * FillAmount, forceMoveTo: false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
