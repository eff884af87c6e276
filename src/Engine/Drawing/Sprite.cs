using System.Runtime.InteropServices;
using SkiaSharp;
using Svg;
using Svg.Model;
using Svg.Skia;

namespace Velmora.Engine;

/// <summary>A picture. A vector one is parsed on first use and rasterised once for each size that it is shown at.</summary>
public sealed class Sprite : IContentValue<Sprite>, IDisposable
{
    /// <summary>A few bytes from outside can claim a picture that would fill the memory.</summary>
    private const int MostDecodedPixels = 4096 * 4096;

    private const int MostRasters = 8;
    private const int LongestSide = 2560;
    private const int PixelsInBand = 100_000;

    // A picture may come from a bundle, so it gets no access to other files or to the network.
    private static readonly SvgParameters selfContained =
        new(null, null, null, new SvgDocumentLoadOptions { ExternalResources = SvgExternalResourcePolicy.SameDocumentAndDataOnly });

    private readonly ContentFile? file;
    private readonly List<SKImage> rasters = [];

    // The pixels under each raster that is wholly opaque, which it shares instead of owning.
    private readonly Dictionary<SKImage, SKBitmap> opaquePixels = [];
    private Placed? placed;
    private Placing? lastPlacing;
    private int placedInFrame;
    private SKPicture? picture;
    private SKImage? bitmap;
    private bool drawnLately;

    /// <summary>Takes ownership of ready pixels.</summary>
    public Sprite(string name, SKImage pixels) => (Name, bitmap) = (name, pixels);

    internal Sprite(ContentFile file) => (Name, this.file) = (file.Name, file);

    /// <summary>The file's name without folder and extension.</summary>
    public string Name { get; }

    /// <summary>The native size in units. Reads the file, so a broken one throws here.</summary>
    public Vector2 Size
    {
        get
        {
            Load();
            return bitmap is null ? new(picture!.CullRect.Width, picture.CullRect.Height) : new(bitmap.Width, bitmap.Height);
        }
    }

    internal bool IsVector => file?.Path.EndsWith(".svg", StringComparison.Ordinal) == true;

    /// <summary>A picture from the bytes of a PNG or the like; null when they are not one.</summary>
    public static Sprite? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        bool fits = codec is not null && (long)codec.Info.Width * codec.Info.Height <= MostDecodedPixels;
        using var decoded = fits ? SKBitmap.Decode(codec) : null;
        return decoded is null ? null : new Sprite(name, SKImage.FromBitmap(decoded));
    }

    static Sprite IContentValue<Sprite>.Read(ContentNode node, ValueReader reader) =>
        reader.Store.FindSprite(node.Text) ?? throw node.Error($"unknown picture '{node.Text}'");

    /// <summary>The colour at fractions of the width and the height from the lower left corner, blended between pixels.</summary>
    public Color Sample(float u, float v)
    {
        var image = Raster(Size);
        using var pixels = image.PeekPixels();
        float x = Math.Clamp((u * image.Width) - 0.5f, 0, image.Width - 1);
        float y = Math.Clamp(((1 - v) * image.Height) - 0.5f, 0, image.Height - 1);
        return Color.Lerp(InRow((int)y), InRow((int)MathF.Ceiling(y)), y % 1);

        Color InRow(int row) => Color.Lerp(At((int)x, row), At((int)MathF.Ceiling(x), row), x % 1);

        Color At(int column, int row)
        {
            var pixel = pixels.GetPixelColor(column, row);
            return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    public byte[] ToPng()
    {
        // A raster found opaque is written from its pixels as they were drawn, with their alpha, so that the file stays the same.
        var image = Raster(Size);
        using var data = opaquePixels.TryGetValue(image, out var drawn)
            ? drawn.Encode(SKEncodedImageFormat.Png, 100)
            : image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        DropRasters();
        picture?.Dispose();
        bitmap?.Dispose();
        (picture, bitmap) = (null, null);
    }

    public override string ToString() => Name;

    internal SKImage Raster(Vector2 pixels)
    {
        Load();
        drawnLately = true;
        if (bitmap is not null)
        {
            return bitmap;
        }

        var size = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide));
        foreach (var raster in rasters)
        {
            if (raster.Width == size.X && raster.Height == size.Y)
            {
                return raster;
            }
        }

        if (rasters.Count == MostRasters)
        {
            if (placed?.Placing.Raster == rasters[0])
            {
                placed.Dispose();
                placed = null;
            }

            Drop(rasters[0]);
            rasters.RemoveAt(0);
        }

        rasters.Add(Rasterise(size));
        return rasters[^1];
    }

    /// <summary>
    /// Parses the vector pictures that are not parsed yet side by side, their files being read on this thread. One that fails
    /// is left for its first use to report.
    /// </summary>
    internal static void Parse(IEnumerable<Sprite> sprites)
    {
        var unparsed = sprites.Where(sprite => sprite.IsVector && sprite.picture is null).Distinct()
            .Select(sprite => (Sprite: sprite, Bytes: sprite.file!.Read())).ToArray();
        Parallel.ForEach(unparsed, each =>
        {
            try
            {
                each.Sprite.picture = ParseSvg(each.Sprite.file!, each.Bytes);
            }
            catch (ContentException)
            {
            }
        });
    }

    internal void ReleaseIfIdle()
    {
        ReleaseIfUndrawn();
        drawnLately = false;
    }

    /// <summary>Frees the pixels unless the picture was drawn since the last <see cref="ReleaseIfIdle"/>, which stays the mark.</summary>
    internal void ReleaseIfUndrawn()
    {
        if (!drawnLately)
        {
            DropRasters(elsewhere: true);
        }
    }

    /// <summary>The pixels that are kept of the last steady placing, if any.</summary>
    internal Placed? Kept => placed;

    /// <summary>The pixels of a placing that were kept, if they were.</summary>
    internal Placed? Placed(in Placing placing) => placed?.Placing == placing ? placed : null;

    /// <summary>
    /// Whether to keep the pixels of this placing: yes the first time the picture is placed, and when it is placed in a later
    /// frame as it was before. A picture that turns or fades is placed anew in every frame, and keeping each of those would only
    /// cost; within one frame it may be drawn once for each changed area.
    /// </summary>
    internal bool Keeps(in Placing placing)
    {
        bool steady = lastPlacing is null || (lastPlacing == placing && placedInFrame != Time.FrameCount);
        if (lastPlacing != placing)
        {
            (lastPlacing, placedInFrame) = (placing, Time.FrameCount);
        }

        return steady;
    }

    internal void Keep(Placed pixels)
    {
        placed?.Dispose();
        placed = pixels;
    }

    /// <summary>Whether every pixel is opaque. The alpha is the highest byte in both colour types that rasters are made in.</summary>
    internal static bool AllOpaque(ReadOnlySpan<uint> pixels)
    {
        var all = Vector<uint>.AllBitsSet;
        int i = 0;
        for (; i + Vector<uint>.Count <= pixels.Length; i += Vector<uint>.Count)
        {
            all &= new Vector<uint>(pixels[i..]);
        }

        uint each = uint.MaxValue;
        for (int lane = 0; lane < Vector<uint>.Count; lane++)
        {
            each &= all[lane];
        }

        for (; i < pixels.Length; i++)
        {
            each &= pixels[i];
        }

        return each >> 24 == byte.MaxValue;
    }

    private void Drop(SKImage raster)
    {
        raster.Dispose();
        if (opaquePixels.Remove(raster, out var pixels))
        {
            pixels.Dispose();
        }
    }

    /// <summary>
    /// Lets go of the pixels. Freeing large ones gives their pages back to the system, which takes a while: elsewhere, another
    /// thread does it, as nothing waits for it.
    /// </summary>
    private void DropRasters(bool elsewhere = false)
    {
        var gone = (Rasters: rasters.ToArray(), Shared: opaquePixels.Values.ToArray(), Placed: placed);
        rasters.Clear();
        opaquePixels.Clear();
        (placed, lastPlacing) = (null, null);
        if (!elsewhere)
        {
            Free(gone);
        }
        else if (gone.Rasters.Length > 0 || gone.Placed is not null)
        {
            ThreadPool.UnsafeQueueUserWorkItem(Free, gone, preferLocal: false);
        }

        static void Free((SKImage[] Rasters, SKBitmap[] Shared, Placed? Placed) gone)
        {
            // The images first, as they share those pixels.
            Array.ForEach(gone.Rasters, raster => raster.Dispose());
            Array.ForEach(gone.Shared, pixels => pixels.Dispose());
            gone.Placed?.Dispose();
        }
    }

    /// <summary>
    /// A large picture is drawn in bands, side by side on several cores, because a level's first frame waits for it. One that
    /// turns out wholly opaque is marked so, which lets drawing copy it instead of blending it.
    /// </summary>
    private SKImage Rasterise(Vector2 size)
    {
        var (width, height, scale) = ((int)size.X, (int)size.Y, size / Size);
        var pixels = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        int rows = Math.Min(height, PixelsInBand / width);
        bool seeThrough = !BitConverter.IsLittleEndian || pixels.RowBytes != width * 4;
        Parallel.For(0, (height + rows - 1) / rows, band =>
        {
            using (var canvas = new SKCanvas(pixels))
            {
                canvas.ClipRect(SKRect.Create(0, band * rows, width, rows));
                canvas.Clear();
                canvas.Scale(scale.X, scale.Y);
                canvas.DrawPicture(picture);
            }

            if (!seeThrough)
            {
                int first = band * rows * width;
                var drawn = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan())[first..Math.Min(first + (rows * width), width * height)];
                if (!AllOpaque(drawn))
                {
                    seeThrough = true;
                }
            }
        });

        // Lets the image share the pixels instead of copying them.
        pixels.SetImmutable();
        if (seeThrough)
        {
            using (pixels)
            {
                return SKImage.FromBitmap(pixels);
            }
        }

        var opaque = SKImage.FromPixels(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        opaquePixels.Add(opaque, pixels);
        return opaque;
    }

    private void Load()
    {
        if (picture is not null || bitmap is not null)
        {
            return;
        }

        ObjectDisposedException.ThrowIf(file is null, this);
        if (IsVector)
        {
            picture = ParseSvg(file, file.Read());
        }
        else
        {
            bitmap = Decode(Name, file.Read())?.bitmap ?? throw new ContentException($"{file}: not a picture");
        }
    }

    private static SKPicture ParseSvg(ContentFile file, byte[] bytes)
    {
        using var svg = new SKSvg();
        try
        {
            using var stream = new MemoryStream(bytes);
            var parsed = svg.Load(stream, selfContained) ?? throw new ContentException($"{file}: the picture is empty");

            // Recorded again, so that the parser's document can be let go.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentException($"{file}:{error.LineNumber}: {error.Message}");
        }
    }
}
