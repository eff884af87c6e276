using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// How a raster is drawn turned, scaled or tinted: its matrix to pixels without the whole pixels of its offset, and the tint.
/// Two draws with equal placings give the same pixels, shifted by whole pixels.
/// </summary>
internal readonly record struct Placing(SKImage Raster, Matrix3x2 Shape, Color Tint)
{
    public static Placing Of(SKImage raster, in Matrix3x2 imageToPixels, Color tint, out Vector2 wholePixels)
    {
        wholePixels = new Vector2(MathF.Floor(imageToPixels.M31), MathF.Floor(imageToPixels.M32));
        return new(raster, imageToPixels with { Translation = imageToPixels.Translation - wholePixels }, tint.WithAlpha(1));
    }
}

/// <summary>A raster as it was last placed, resampled once and kept while it keeps being placed so.</summary>
internal sealed class Placed(Placing placing, SKImage pixels, Vector2 corner) : IDisposable
{
    public Placing Placing => placing;

    public SKImage Pixels => pixels;

    /// <summary>Where the upper left corner of the pixels goes, for a placing at no whole pixels.</summary>
    public Vector2 Corner => corner;

    public void Dispose() => pixels.Dispose();
}

/// <summary>A picture to be resampled as it will be placed, ahead of drawing it, on any thread.</summary>
internal sealed class Resampling(Sprite sprite, Placing placing, Color tint)
{
    private (SKImage Pixels, Vector2 Corner)? pixels;
    private bool rendered;

    /// <summary>
    /// Nothing for a raster let go of since it was placed, as by a picture placed at more sizes than its sprite keeps: drawing
    /// places it anew.
    /// </summary>
    public void Render() =>
        (pixels, rendered) = (placing.Raster.Handle == IntPtr.Zero ? null : Resampler.Render(placing.Raster, placing.Shape, tint), true);

    /// <summary>On the thread that draws. Null pixels, as of a picture too large to keep, are kept as nothing.</summary>
    public void Keep()
    {
        if (!rendered)
        {
            Render();
        }

        if (pixels is var (image, corner))
        {
            sprite.Keep(new Placed(placing, image, corner));
        }
    }
}
