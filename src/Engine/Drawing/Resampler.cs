using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Draws pixels turned, scaled or tinted. Skia spends about 10 ns on each such pixel but copies upright ones quickly, so this
/// works out the pixels of the part that shows and has Skia copy them, which leaves clipping and blending to it.
/// </summary>
internal sealed class Resampler : IDisposable
{
    /// <summary>Places in the source are counted in 65536ths of a pixel.</summary>
    private const int FractionBits = 16;

    private const float OnePixel = 1 << FractionBits;
    private const int PixelsInBand = 100_000;
    private const ulong Channels = 0x00FF_00FF_00FF_00FF;

    private static readonly int Crews = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    private readonly SKPixmap source = new();
    private readonly List<Scratch> free = [];
    private readonly List<Scratch> used = [];
    private Crew? crew;
    private (SKBitmap Pixels, SKRectI Area, int Rows, Matrix3x2 ToImage, Color Tint) job;

    /// <summary>
    /// The image must be premultiplied and in the platform's colour type. Opacity comes from the paint, not the tint. Each draw
    /// of a frame has pixels of its own, as a recording canvas reads them only when it is played back.
    /// </summary>
    public void Draw(SKCanvas canvas, SKImage image, Matrix3x2 imageToPixels, Color tint, SKPaint paint)
    {
        if (!image.PeekPixels(source) || Covered(image, imageToPixels, canvas.DeviceClipBounds, out var toImage) is not { } area)
        {
            return;
        }

        var scratch = Take(area.Width, area.Height);
        int rows = Math.Max(1, PixelsInBand / area.Width);
        if (rows >= area.Height)
        {
            FillBand(scratch.Bitmap, source, area, rows, 0, toImage, tint);
        }
        else
        {
            // As in every frame of a large picture that keeps turning: shared by threads kept for it, which allocates nothing.
            job = (scratch.Bitmap, area, rows, toImage, tint);
            (crew ??= new Crew(Crews, FillBands)).Run();
        }

        canvas.Save();
        canvas.ResetMatrix();
        var part = SKRect.Create(area.Width, area.Height);
        canvas.DrawImage(scratch.Image, part, SKRect.Create(area.Left, area.Top, area.Width, area.Height), SKSamplingOptions.Default, paint);
        canvas.Restore();
    }

    /// <summary>Once a frame's pixels are drawn: the pixels it used serve the next frames, and those long unused go.</summary>
    public void EndFrame()
    {
        const int FramesKept = 60;
        for (int i = free.Count - 1; i >= 0; i--)
        {
            if (++free[i].FramesUnused > FramesKept)
            {
                free[i].Dispose();
                free.RemoveAt(i);
            }
        }

        foreach (var scratch in used)
        {
            scratch.FramesUnused = 0;
            free.Add(scratch);
        }

        used.Clear();
    }

    /// <summary>
    /// The image as placed, on pixels of its own, and where their upper left corner goes; null when it is too large to keep.
    /// The image must be premultiplied and in the platform's colour type.
    /// </summary>
    public static (SKImage Pixels, Vector2 Corner)? Render(SKImage image, Matrix3x2 imageToPixels, Color tint)
    {
        using var source = image.PeekPixels();
        if (source is null || Covered(image, imageToPixels, null, out var toImage) is not { } area)
        {
            return null;
        }

        using var pixels = new SKBitmap(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        int rows = Math.Max(1, PixelsInBand / area.Width);
        if (rows >= area.Height)
        {
            FillBand(pixels, source, area, rows, 0, toImage, tint);
        }
        else
        {
            FillInBands(pixels, source, area, rows, toImage, tint);
        }

        pixels.SetImmutable();
        return (SKImage.FromBitmap(pixels), new Vector2(area.Left, area.Top));
    }

    public void Dispose()
    {
        crew?.Dispose();
        free.ForEach(scratch => scratch.Dispose());
        used.ForEach(scratch => scratch.Dispose());
        source.Dispose();
    }

    /// <summary>
    /// The pixels that the image covers as placed, within the given ones; null when none, or when none are given and there are
    /// too many to keep. Those within a canvas's clip are never more than its surface's, so that no window loses a picture.
    /// Gives the matrix from a pixel's centre to the upper left one of the four source pixels that it blends.
    /// </summary>
    private static SKRectI? Covered(SKImage image, in Matrix3x2 imageToPixels, SKRectI? within, out Matrix3x2 toImage)
    {
        const long MostPixels = 2560 * 2560;
        if (!Matrix3x2.Invert(imageToPixels, out toImage))
        {
            return null;
        }

        toImage = Matrix3x2.CreateTranslation(0.5f, 0.5f) * toImage * Matrix3x2.CreateTranslation(-0.5f, -0.5f);
        var box = new Rect(0, 0, image.Width, image.Height).Transformed(imageToPixels);
        var area = SKRectI.Ceiling(SKRect.Create(box.Min.X, box.Min.Y, box.Width, box.Height), outwards: true);
        area = within is { } limit ? SKRectI.Intersect(area, limit) : area;
        return area.Width <= 0 || area.Height <= 0 || (within is null && (long)area.Width * area.Height > MostPixels) ? null : area;
    }

    /// <summary>One crew member's share of the job's bands: every so many of them, from its own.</summary>
    private void FillBands(int member)
    {
        var (pixels, area, rows, toImage, tint) = job;
        for (int band = member; band * rows < area.Height; band += Crews)
        {
            FillBand(pixels, source, area, rows, band, toImage, tint);
        }
    }

    /// <summary>Pixels for a draw that are not in use for another in this frame, at least as large as asked.</summary>
    private Scratch Take(int width, int height)
    {
        int found = free.Count - 1;
        while (found >= 0 && (free[found].Bitmap.Width < width || free[found].Bitmap.Height < height))
        {
            found--;
        }

        Scratch scratch;
        if (found < 0)
        {
            // Rounded up, so that a picture that grows a little finds its last pixels large enough.
            scratch = new Scratch((width + 63) & ~63, (height + 63) & ~63);
        }
        else
        {
            scratch = free[found];
            free.RemoveAt(found);
        }

        used.Add(scratch);
        return scratch;
    }

    /// <summary>A level's first frame waits for its large turned pictures, so their rows are shared among the cores.</summary>
    private static void FillInBands(SKBitmap pixels, SKPixmap source, SKRectI area, int rows, Matrix3x2 toImage, Color tint) =>
        Parallel.For(0, (area.Height + rows - 1) / rows, band => FillBand(pixels, source, area, rows, band, toImage, tint));

    private static void FillBand(SKBitmap pixels, SKPixmap source, SKRectI area, int rows, int band, in Matrix3x2 toImage, Color tint)
    {
        int stride = pixels.RowBytes / 4;
        var texels = new Texels(MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan()), source.Width, source.Height, source.RowBytes / 4);
        var part = SKRectI.Create(area.Left, area.Top + (band * rows), area.Width, Math.Min(rows, area.Height - (band * rows)));
        Fill(MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan())[(band * rows * stride)..], stride, part, texels, toImage, tint);
    }

    /// <summary>
    /// Fills a row that begins <paramref name="first"/> pixels right of where the row's <paramref name="origin"/> is. Each pixel's
    /// place is counted from the origin, so a pixel comes out the same in whatever part of the row it is drawn.
    /// </summary>
    private static void FillRow(Span<uint> row, Texels texels, Vector2 origin, Vector2 step, int first)
    {
        var (stepX, stepY) = ((long)(step.X * OnePixel), (long)(step.Y * OnePixel));
        var (x, y) = ((long)(origin.X * OnePixel) + (first * stepX), (long)(origin.Y * OnePixel) + (first * stepY));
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
            FillRow(row, texels, Vector2.Transform(new Vector2(0, part.Top + y), toImage), new Vector2(toImage.M11, toImage.M12), part.Left);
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

    /// <summary>Pixels that an image shares, which a draw fills anew.</summary>
    private sealed class Scratch : IDisposable
    {
        public Scratch(int width, int height)
        {
            Bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
            Image = SKImage.FromPixels(Bitmap.Info, Bitmap.GetPixels(), Bitmap.RowBytes);
        }

        public SKBitmap Bitmap { get; }

        public SKImage Image { get; }

        public int FramesUnused { get; set; }

        public void Dispose()
        {
            Image.Dispose();
            Bitmap.Dispose();
        }
    }
}
