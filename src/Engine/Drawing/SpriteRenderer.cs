using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Light that was painted beforehand. Flat things have no use for its direction, which is only carried along.</summary>
public sealed record Lightmap(Sprite? Color, Sprite? Direction = null);

/// <summary>A picture stretched over its rectangle and lit by a part of one of the scene's light maps.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Setting] public Sprite? Sprite { get; set => Change(ref field, value); }

    /// <summary>A position in <see cref="Scene.Lightmaps"/>; any other number leaves the picture as it is.</summary>
    [Setting] public int LightmapIndex { get; set => Change(ref field, value); } = -1;

    /// <summary>The part's size and its lower left corner, as fractions of the map.</summary>
    [Setting] public Vector4 LightmapScaleOffset { get; set => Change(ref field, value); } = new(1, 1, 0, 0);

    protected internal override Rect DrawnArea(Rect rect) => Sprite is null ? default : rect;

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (Owner.Scene.Lightmaps.ElementAtOrDefault(LightmapIndex)?.Color is not { } light)
        {
            painter.DrawSprite(Sprite!, rect, Color);
            return;
        }

        // In a layer, so that the light falls on this picture alone.
        painter.Canvas.SaveLayer(Painter.Flip(rect), null);
        painter.DrawSprite(Sprite!, rect, Color);
        var (map, part) = (light.Raster(light.Size), LightmapScaleOffset);
        var source = SKRect.Create(part.Z * map.Width, (1 - part.W - part.Y) * map.Height, part.X * map.Width, part.Y * map.Height);
        using var lighting = new SKPaint { BlendMode = SKBlendMode.Modulate };
        painter.Canvas.DrawImage(map, source, Painter.Flip(rect), new SKSamplingOptions(SKFilterMode.Linear), lighting);
        painter.Canvas.Restore();
    }
}
