using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A built-in way of recolouring what has been drawn, and how strongly. A pixel's result depends on no other pixel.</summary>
public readonly record struct Material(string Shader, float Blend = 0)
{
    /// <summary>Takes the colour out evenly.</summary>
    public const string Grayscale = "Hidden/Grayscale";

    /// <summary>Leaves colour only in a circle, which closes as the blend grows.</summary>
    public const string CircleGrayscale = "Hidden/CircleGrayscale";

    internal void Apply(Painter painter, Rect area)
    {
        float blend = Math.Clamp(Blend, 0, 1);
        float reach = area.Size.Length() / 2;
        var (paint, radius) = Shader switch
        {
            Grayscale => (painter.Fill(Color.Black.WithAlpha(blend)), reach + 1),
            CircleGrayscale when blend == 1 => (painter.Fill(Color.Black), reach + 1),
            CircleGrayscale => (painter.Stroke(Color.Black, reach), reach * (1.5f - blend)),
            _ => throw new InvalidOperationException($"There is no shader '{Shader}'."),
        };
        paint.BlendMode = SKBlendMode.Saturation;
        painter.Canvas.DrawCircle(area.Center.X, -area.Center.Y, radius, paint);
    }
}
