using SkiaSharp;

namespace Velmora.Engine;

/// <summary>What a graphic draws with. The canvas is in the graphic's local space but has y down: <see cref="Flip"/> converts.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private readonly Resampler resampler = new();
    private Matrix3x2 toPixels;
    private float pixelsPerUnit;
    private float alpha;
    private SKColorFilter? tintFilter;
    private Color tintOfFilter;

    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The pixels of the picture being drawn; only a picture wholly inside them is worth keeping resampled.</summary>
    internal SKRectI Picture { get; set; }

    /// <summary>While set, a picture that would be resampled and kept is listed here instead, and resampled pictures are not drawn.</summary>
    internal List<Resampling>? Deferred { get; set; }

    public static SKRect Flip(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    /// <summary>The shared paint, set to fill with a colour under the group's alpha. Valid until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = ToSkia(color.WithAlpha(color.A * alpha));
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, width);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        return paint;
    }

    /// <summary>Draws a picture. Say <paramref name="onPixelGrid"/> false after transforming the canvas yourself.</summary>
    public void DrawSprite(Sprite sprite, Rect rect, Color tint, bool onPixelGrid = true)
    {
        var area = Flip(rect);
        var image = RasterFor(sprite, rect.Size);
        var placed = Placed(image, area, onPixelGrid ? toPixels : FromSkia(Canvas.TotalMatrix));
        bool upright = placed is { M12: 0, M21: 0 };
        bool plain = tint.WithAlpha(1) == Color.White;
        bool snaps = onPixelGrid && Snaps(placed, image);
        placed = snaps ? Matrix3x2.CreateTranslation(Vector2.Round(placed.Translation)) : placed;
        if (sprite.IsVector && !(upright && plain))
        {
            DrawResampled(sprite, image, placed, tint);
        }
        else if (snaps)
        {
            // The usual case, and by far the fastest: a plain copy of pixels.
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.DrawImage(image, placed.M31, placed.M32, SKSamplingOptions.Default, Tinted(tint));
            Canvas.Restore();
        }
        else
        {
            Canvas.DrawImage(image, area, smooth, Tinted(tint));
        }
    }

    /// <summary>Stretches the middle of a picture and keeps its border (left, bottom, right, top) at its own size.</summary>
    public void DrawSliced(Sprite sprite, Rect rect, Vector4 border, Color tint)
    {
        var image = RasterFor(sprite, sprite.Size);
        float scale = image.Width / sprite.Size.X;
        var edge = border * scale;
        var middle = SKRectI.Round(new SKRect(edge.X, edge.W, image.Width - edge.Z, image.Height - edge.Y));
        Canvas.Scale(1 / scale);
        Canvas.DrawImageNinePatch(image, middle, Flip(new Rect(rect.Min * scale, rect.Size * scale)), SKFilterMode.Linear, Tinted(tint));
    }

    public void Dispose()
    {
        paint.Dispose();
        resampler.Dispose();
        tintFilter?.Dispose();
    }

    internal void Begin(SKCanvas canvas, in Matrix3x2 localToPixels, float scale, float groupAlpha)
    {
        Place(localToPixels, scale, groupAlpha);
        Canvas = canvas;
        canvas.SetMatrix(new SKMatrix(toPixels.M11, toPixels.M21, toPixels.M31, toPixels.M12, toPixels.M22, toPixels.M32, 0, 0, 1));
    }

    /// <summary>Once the frame's pixels are all drawn.</summary>
    internal void EndFrame() => resampler.EndFrame();

    /// <summary>Places what comes next, as <see cref="Begin"/> does, without drawing.</summary>
    internal void Place(in Matrix3x2 localToPixels, float scale, float groupAlpha)
    {
        toPixels = Matrix3x2.CreateScale(1, -1) * localToPixels;
        (pixelsPerUnit, alpha) = (scale, groupAlpha);
    }

    /// <summary>
    /// Whether <see cref="DrawSprite"/> would cover every pixel of the area with opaque ones, so that what lies behind need
    /// not be drawn: only an untinted opaque raster copied whole, as it is at its own size.
    /// </summary>
    internal bool Hides(Sprite sprite, Rect rect, Color tint, SKRectI pixels)
    {
        if (alpha * tint.A < 1 || tint.WithAlpha(1) != Color.White)
        {
            return false;
        }

        var image = RasterFor(sprite, rect.Size);
        var placed = Placed(image, Flip(rect), toPixels);
        var corner = Vector2.Round(placed.Translation);
        return image.AlphaType == SKAlphaType.Opaque && Snaps(placed, image)
            && SKRectI.Create((int)corner.X, (int)corner.Y, image.Width, image.Height).Contains(pixels);
    }

    /// <summary>Zoom is rounded to a power of two, so that a growing thing is not rasterised anew in every frame.</summary>
    internal static float RasterScale(in Matrix3x2 toPixels, float pixelsPerUnit)
    {
        const float Tolerated = 1.2f;
        float zoom = MathF.Max(float.Hypot(toPixels.M11, toPixels.M12), float.Hypot(toPixels.M21, toPixels.M22)) / pixelsPerUnit;
        return pixelsPerUnit * MathF.Max(0.5f, float.Exp2(MathF.Ceiling(float.Log2(zoom / Tolerated))));
    }

    private static Matrix3x2 Placed(SKImage image, SKRect area, in Matrix3x2 own) =>
        Matrix3x2.CreateScale(area.Width / image.Width, area.Height / image.Height) * Matrix3x2.CreateTranslation(area.Left, area.Top) * own;

    /// <summary>Whether an image so placed is upright and within a pixel of its own size, and so is copied whole.</summary>
    private static bool Snaps(in Matrix3x2 placed, SKImage image) =>
        placed is { M12: 0, M21: 0 } && MathF.Abs(placed.M11 - 1) * image.Width < 1 && MathF.Abs(placed.M22 - 1) * image.Height < 1;

    private static Matrix3x2 FromSkia(SKMatrix matrix) =>
        new(matrix.ScaleX, matrix.SkewY, matrix.SkewX, matrix.ScaleY, matrix.TransX, matrix.TransY);

    /// <summary>A picture that stays as it is placed is resampled once; one that changes in every frame, each time.</summary>
    private void DrawResampled(Sprite sprite, SKImage image, in Matrix3x2 placed, Color tint)
    {
        var placing = Placing.Of(image, placed, tint, out var wholePixels);
        var kept = sprite.Placed(placing);
        if (kept is null && sprite.Keeps(placing) && Shows(image, placed))
        {
            if (Deferred is { } later)
            {
                later.Add(new Resampling(sprite, placing, tint));
            }
            else if (Resampler.Render(image, placing.Shape, tint) is var (pixels, corner))
            {
                sprite.Keep(kept = new Placed(placing, pixels, corner));
            }
        }

        if (Deferred is not null)
        {
            return;
        }

        if (kept is null)
        {
            resampler.Draw(Canvas, image, placed, tint, Fill(Color.White.WithAlpha(tint.A)));
            return;
        }

        var at = kept.Corner + wholePixels;
        Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.DrawImage(kept.Pixels, at.X, at.Y, SKSamplingOptions.Default, Fill(Color.White.WithAlpha(tint.A)));
        Canvas.Restore();
    }

    private bool Shows(SKImage image, in Matrix3x2 placed)
    {
        var box = new Rect(0, 0, image.Width, image.Height).Transformed(placed);
        return Picture.Contains(SKRectI.Ceiling(SKRect.Create(box.Min.X, box.Min.Y, box.Width, box.Height), outwards: true));
    }

    private SKImage RasterFor(Sprite sprite, Vector2 size) => sprite.Raster(size * RasterScale(toPixels, pixelsPerUnit));

    private SKPaint Tinted(Color tint)
    {
        Fill(Color.White.WithAlpha(tint.A));
        if (tint.WithAlpha(1) is var opaque && opaque != Color.White)
        {
            if (tintFilter is null || tintOfFilter != opaque)
            {
                tintFilter?.Dispose();
                (tintFilter, tintOfFilter) = (SKColorFilter.CreateBlendMode(ToSkia(opaque), SKBlendMode.Modulate), opaque);
            }

            paint.ColorFilter = tintFilter;
        }

        return paint;
    }
}
