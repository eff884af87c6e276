using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Passes the whole screen through a material once everything else has been drawn, wherever its object stands.</summary>
public abstract class ImageEffect : Renderer
{
    private Material? shown;

    protected ImageEffect() => (SortingLayer, SortingOrder) = (TopLayer, int.MaxValue);

    /// <summary>Asked before each frame is drawn; none leaves the picture as it is.</summary>
    protected abstract Material? ActiveMaterial { get; }

    protected internal override Rect DrawnArea(Rect rect) =>
        shown is not null && Matrix3x2.Invert(Transform.LocalToWorld, out var toLocal)
            ? Screen.WorldRect.Transformed(toLocal)
            : default;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        // Back to world space; both have y down here.
        Matrix3x2.Invert(Transform.LocalToWorld, out var back);
        painter.Canvas.Concat(new SKMatrix(back.M11, -back.M21, back.M31, -back.M12, back.M22, -back.M32, 0, 0, 1));
        painter.Canvas.ClipRect(Painter.Flip(Screen.WorldRect));
        shown?.Apply(painter, Screen.WorldRect);
    }

    protected override void OnLayout() => Change(ref shown, ActiveMaterial);
}
