using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// Shares the pixels of a large frame among the cores. The frame is drawn on one thread into a recording, which costs little,
/// and the recording is played back in bands of rows, one a core, each clipped to its own rows of the surface.
/// </summary>
internal sealed class Bands(int count) : IDisposable
{
    /// <summary>Below this, waking the other cores costs more than they save.</summary>
    private const long PixelsWorthSharing = 60_000;

    private readonly SKPictureRecorder recorder = new();
    private readonly SKPixmap target = new();
    private readonly SKSurface?[] surfaces = new SKSurface?[count];
    private readonly int[] cuts = new int[count + 1];
    private readonly List<int> edges = [];
    private (nint Address, SKImageInfo Info, int RowBytes) surfacesOver;
    private Crew? crew;
    private SKPicture? picture;

    public int Count => count;

    /// <summary>A canvas to draw the frame into in place of the surface's own, when its areas are worth sharing.</summary>
    public SKCanvas? Record(SKSurface surface, IReadOnlyList<SKRectI> areas)
    {
        long pixels = 0;
        for (int i = 0; i < areas.Count; i++)
        {
            pixels += (long)areas[i].Width * areas[i].Height;
        }

        if (count < 2 || pixels < PixelsWorthSharing)
        {
            return null;
        }

        // A pixel drawn through the surface's own canvas tells it that its pixels change, so that it moves them away from a
        // snapshot that still shares them. The frame draws that pixel again.
        var own = surface.Canvas;
        own.Save();
        own.ClipRect(SKRectI.Create(areas[0].Left, areas[0].Top, 1, 1));
        own.Clear(SKColors.Transparent);
        own.Restore();
        if (!surface.PeekPixels(target) || !Reattach())
        {
            return null;
        }

        // The threads wake while the frame is recorded, in place of after.
        (crew ??= new Crew(count, PlayBand)).Wake();
        return recorder.BeginRecording(SKRect.Create(target.Width, target.Height), useRTree: true);
    }

    /// <summary>Plays what was recorded onto the surface's pixels, in bands that hold as many of the areas' pixels each.</summary>
    public void Play(IReadOnlyList<SKRectI> areas)
    {
        using var recorded = recorder.EndRecording();
        Cut(areas);
        picture = recorded;
        try
        {
            crew!.Run();
        }
        finally
        {
            picture = null;
        }
    }

    public void Dispose()
    {
        crew?.Dispose();
        Array.ForEach(surfaces, surface => surface?.Dispose());
        recorder.Dispose();
        target.Dispose();
    }

    private void PlayBand(int band)
    {
        if (cuts[band] < cuts[band + 1])
        {
            // The band's surface is kept for later frames, which its clip must not reach.
            var canvas = surfaces[band]!.Canvas;
            int depth = canvas.Save();
            try
            {
                canvas.ClipRect(new SKRectI(0, cuts[band], target.Width, cuts[band + 1]));
                canvas.DrawPicture(picture);
            }
            finally
            {
                canvas.RestoreToCount(depth);
            }
        }
    }

    /// <summary>
    /// Gives each band a surface of its own over the same pixels, as a canvas is for one thread. Whether there are such surfaces:
    /// pixels that Skia cannot draw on in its own right are drawn directly.
    /// </summary>
    private bool Reattach()
    {
        var pixels = (target.GetPixels(), target.Info, target.RowBytes);
        if (surfacesOver != pixels)
        {
            surfacesOver = pixels;
            for (int i = 0; i < count; i++)
            {
                surfaces[i]?.Dispose();
                surfaces[i] = SKSurface.Create(pixels.Info, pixels.Item1, pixels.RowBytes);
            }
        }

        return Array.TrueForAll(surfaces, surface => surface is not null);
    }

    /// <summary>Finds the rows between the bands, walking down the areas' edges and counting the pixels between them.</summary>
    private void Cut(IReadOnlyList<SKRectI> areas)
    {
        long total = 0;
        edges.Clear();
        foreach (var area in areas)
        {
            total += (long)area.Width * area.Height;
            edges.Add(area.Top);
            edges.Add(area.Bottom);
        }

        edges.Sort();
        (cuts[0], cuts[count]) = (edges[0], edges[^1]);
        int band = 1;
        long above = 0;
        for (int i = 0; i + 1 < edges.Count && band < count; i++)
        {
            var (top, bottom) = (edges[i], edges[i + 1]);
            long width = 0;
            foreach (var area in areas)
            {
                width += area.Top <= top && top < area.Bottom ? area.Width : 0;
            }

            for (; band < count && width > 0 && above + (width * (bottom - top)) >= total * band / count; band++)
            {
                cuts[band] = top + (int)(((total * band / count) - above + width - 1) / width);
            }

            above += width * (bottom - top);
        }

        for (; band < count; band++)
        {
            cuts[band] = cuts[count];
        }
    }
}
