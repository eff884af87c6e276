using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A rounded rectangle or an oval in a flat colour, with an optional outline inside its edge.</summary>
public sealed class Box : Graphic
{
    [Setting] public float Radius { get; set => Change(ref field, value); }

    [Setting] public bool Oval { get; set => Change(ref field, value); }

    /// <summary>The outline's width.</summary>
    [Setting] public float Outline { get; set => Change(ref field, value); }

    [Setting] public Color OutlineColor { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>How far a lip in the outline's colour shows below the box.</summary>
    [Setting] public float Lip { get; set => Change(ref field, value); }

    protected internal override Rect DrawnArea(Rect rect) =>
        Color.A <= 0 && Outline <= 0 ? default : Rect.Between(rect.Min - new Vector2(0, Lip), rect.Max);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Lip > 0)
        {
            // Only the part that shows, so that a fading box does not turn dark.
            painter.Canvas.Save();
            using var face = new SKRoundRect(Painter.Flip(rect.Inflated(-Outline / 2)), CornerOf(rect) - (Outline / 2));
            painter.Canvas.ClipRoundRect(face, SKClipOperation.Difference);
            DrawShape(painter.Canvas, rect with { Min = rect.Min - new Vector2(0, Lip) }, 0, painter.Fill(OutlineColor));
            painter.Canvas.Restore();
        }

        if (Color.A > 0)
        {
            DrawShape(painter.Canvas, rect, Outline / 2, painter.Fill(Color));
        }

        if (Outline > 0)
        {
            DrawShape(painter.Canvas, rect, Outline / 2, painter.Stroke(OutlineColor, Outline));
        }
    }

    private float CornerOf(Rect rect) => MathF.Min(Oval ? float.MaxValue : Radius, MathF.Min(rect.Width, rect.Height) / 2);

    private void DrawShape(SKCanvas canvas, Rect rect, float inset, SKPaint paint)
    {
        var area = Painter.Flip(rect.Inflated(-inset));
        if (Oval)
        {
            canvas.DrawOval(area, paint);
        }
        else
        {
            float corner = MathF.Max(0, CornerOf(rect) - inset);
            canvas.DrawRoundRect(area, corner, corner, paint);
        }
    }
}
