namespace Velmora.Engine;

/// <summary>A disc or a ring, filled clockwise from the top.</summary>
public sealed class UICircle : Graphic
{
    /// <summary>From 0 to 100.</summary>
    [Setting] public float FillPercent { get; set => Change(ref field, Math.Clamp(value, 0, 100)); } = 100;

    /// <summary>The ring's width; 0 for a disc.</summary>
    [Setting] public float Thickness { get; set => Change(ref field, value); }

    protected internal override Rect DrawnArea(Rect rect) => FillPercent > 0 ? rect : default;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        bool isDisc = Thickness <= 0;
        var paint = isDisc ? painter.Fill(Color) : painter.Stroke(Color, Thickness);
        painter.Canvas.DrawArc(Painter.Flip(rect.Inflated(-Thickness / 2)), -90, 360 * FillPercent / 100, useCenter: isDisc, paint);
    }
}
