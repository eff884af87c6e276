using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Draws pixels turned, scaled or tinted. Skia spends about 10 ns on each such pixel but copies upright ones quickly, so this
/// works out the pixels of the part that shows and has Skia copy them, which leaves clipping and blending to it.
/// </summary>
internal static class Resampler
{
    /// <summary>Places in the source are counted in 65536ths of a pixel.</summary>
    private const int FractionBits = 16;

    private const float OnePixel = 1 << FractionBits;
    private const int PixelsInBand = 100_000;
    private const ulong Channels = 0x00FF_00FF_00FF_00FF;

    /// <summary>
    /// The image must be premultiplied and in the platform's colour type. Opacity comes from the paint, not the tint. The pixels
    /// are new each time, as a recording canvas keeps them until it is played back.
    /// </summary>
    public static void Draw(SKCanvas canvas, SKImage image, Matrix3x2 imageToPixels, Color tint, SKPaint paint)
    {
        if (Render(image, imageToPixels, tint, canvas.DeviceClipBounds) is not var (pixels, corner))
        {
            return;
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(pixels, corner.X, corner.Y, SKSamplingOptions.Default, paint);
        canvas.Restore();
        pixels.Dispose();
    }

    /// <summary>
    /// The image as placed, on pixels of its own, and where their upper left corner goes: all of it, or the part within the
    /// given pixels. Null when that is empty or too large to keep. The image must be premultiplied and in the platform's colour
    /// type.
    /// </summary>
    public static (SKImage Pixels, Vector2 Corner)? Render(SKImage image, Matrix3x2 imageToPixels, Color tint, SKRectI? within = null)
    {
        const long MostPixels = 2560 * 2560;
        using var source = image.PeekPixels();
        if (source is null || !Matrix3x2.Invert(imageToPixels, out var toImage))
        {
            return null;
        }

        var box = new Rect(0, 0, image.Width, image.Height).Transformed(imageToPixels);
        var area = SKRectI.Ceiling(SKRect.Create(box.Min.X, box.Min.Y, box.Width, box.Height), outwards: true);
        area = within is { } limit ? SKRectI.Intersect(area, limit) : area;
        if (area.Width <= 0 || area.Height <= 0 || (long)area.Width * area.Height > MostPixels)
        {
            return null;
        }

        toImage = Matrix3x2.CreateTranslation(0.5f, 0.5f) * toImage * Matrix3x2.CreateTranslation(-0.5f, -0.5f);
        using var pixels = new SKBitmap(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        int rows = Math.Max(1, PixelsInBand / area.Width);
        if (rows >= area.Height)
        {
            var texels = new Texels(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), image.Width, image.Height, source.RowBytes / 4);
            Fill(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan()), pixels.RowBytes / 4, area, texels, toImage, tint);
        }
        else
        {
            FillInBands(pixels, source, (image.Width, image.Height), area, rows, toImage, tint);
        }

        pixels.SetImmutable();
        return (SKImage.FromBitmap(pixels), new Vector2(area.Left, area.Top));
    }

    /// <summary>A level's first frame waits for its large turned pictures, so their rows are shared among the cores.</summary>
    private static void FillInBands(SKBitmap pixels, SKPixmap source, (int Width, int Height) image, SKRectI area, int rows, Matrix3x2 toImage, Color tint)
    {
        int stride = pixels.RowBytes / 4;
        Parallel.For(0, (area.Height + rows - 1) / rows, band =>
        {
            var texels = new Texels(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), image.Width, image.Height, source.RowBytes / 4);
            var part = SKRectI.Create(area.Left, area.Top + (band * rows), area.Width, Math.Min(rows, area.Height - (band * rows)));
            Fill(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan())[(band * rows * stride)..], stride, part, texels, toImage, tint);
        });
    }

    private static void FillRow(Span<uint> row, Texels texels, Vector2 start, Vector2 step)
    {
        var (x, y) = ((long)(start.X * OnePixel), (long)(start.Y * OnePixel));
        var (stepX, stepY) = ((long)(step.X * OnePixel), (long)(step.Y * OnePixel));
        for (int i = 0; i < row.Length; i++, x += stepX, y += stepY)
        {
            var (a, b, c, d) = texels.FourAt((int)(x >> FractionBits), (int)(y >> FractionBits));

            // The art is flat, so mostly there is nothing to blend.
            row[i] = ((a ^ b) | (a ^ c) | (a ^ d)) == 0 ? a : Pack(Mix(Mix(Spread(a), Spread(b), x), Mix(Spread(c), Spread(d), x), y));
        }
    }

    private static void Tint(Span<uint> row, Color tint)
    {
        var (low, high) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (tint.B, tint.R) : (tint.R, tint.B);
        var (plain, tinted) = (0u, 0u);
        foreach (ref uint pixel in row)
        {
            if (pixel != plain)
            {
                (plain, tinted) = (pixel, Scale(pixel, 0, low) | Scale(pixel, 8, tint.G) | Scale(pixel, 16, high) | (pixel & 0xFF000000));
            }

            pixel = tinted;
        }

        static uint Scale(uint pixel, int shift, float factor) =>
            (uint)(((byte)(pixel >> shift) * Math.Clamp(factor, 0, 1)) + 0.5f) << shift;
    }

    /// <summary>Gives each channel 16 bits, so that one multiplication weighs all four.</summary>
    private static ulong Spread(uint pixel) => (pixel | ((ulong)pixel << 24)) & Channels;

    private static uint Pack(ulong spread) => (uint)(spread | (spread >> 24));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Mix(ulong from, ulong to, long place)
    {
        ulong share = (byte)(place >> (FractionBits - 8));
        return (((from * (256 - share)) + (to * share)) >> 8) & Channels;
    }

    /// <summary>Fills the pixels of <paramref name="part"/>, whose rows lie <paramref name="stride"/> apart.</summary>
    private static void Fill(Span<uint> pixels, int stride, SKRectI part, Texels texels, in Matrix3x2 toImage, Color tint)
    {
        bool tinted = tint.WithAlpha(1) != Color.White;
        for (int y = 0; y < part.Height; y++)
        {
            var row = pixels.Slice(y * stride, part.Width);
            FillRow(row, texels, Vector2.Transform(new Vector2(part.Left, part.Top + y), toImage), new Vector2(toImage.M11, toImage.M12));
            if (tinted)
            {
                Tint(row, tint);
            }
        }
    }

    /// <summary>The source's pixels. All around them is clear, which smooths the picture's edges.</summary>
    private readonly ref struct Texels(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        private readonly ReadOnlySpan<uint> pixels = pixels;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (uint, uint, uint, uint) FourAt(int x, int y)
        {
            if ((uint)x < width - 1 && (uint)y < height - 1)
            {
                int at = (y * stride) + x;
                return (pixels[at], pixels[at + 1], pixels[at + stride], pixels[at + stride + 1]);
            }

            return x < -1 || y < -1 || x >= width || y >= height ? default : (At(x, y), At(x + 1, y), At(x, y + 1), At(x + 1, y + 1));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private uint At(int x, int y) => (uint)x < width && (uint)y < height ? pixels[(y * stride) + x] : 0;
    }
}
