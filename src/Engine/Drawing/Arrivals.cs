using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// The pictures that come on in a frame. Two or more are parsed and rasterised on several cores before drawing asks for them,
/// and then those that will be kept turned or tinted are resampled on several cores too.
/// </summary>
internal sealed class Arrivals : IDisposable
{
    private const int WorthSharing = 2;

    private readonly List<DrawItem> items = [];
    private readonly List<Resampling> resamplings = [];

    // Big enough for any surface: it only carries the matrix while the pictures are placed.
    private readonly SKNoDrawCanvas nowhere = new(1 << 15, 1 << 15);

    public void Add(in DrawItem item)
    {
        if (item.Graphic is Image { Sprite.IsVector: true } image && image.Border == Vector4.Zero)
        {
            items.Add(item);
        }
    }

    public void Rasterise(in Matrix3x2 view, float pixelsPerUnit, Painter painter)
    {
        if (items.Count >= WorthSharing)
        {
            Share(view, pixelsPerUnit);
            ResampleAhead(view, pixelsPerUnit, painter);
        }

        items.Clear();
    }

    public void Dispose() => nowhere.Dispose();

    /// <summary>Places each picture as drawing will, without drawing, to learn which it will resample and keep.</summary>
    private void ResampleAhead(in Matrix3x2 view, float pixelsPerUnit, Painter painter)
    {
        painter.Deferred = resamplings;
        try
        {
            foreach (var (graphic, _, state) in items)
            {
                int depth = nowhere.Save();
                try
                {
                    painter.Begin(nowhere, state.ToWorld * view, pixelsPerUnit, state.Alpha);
                    graphic.Draw(painter, state.Rect);
                }
                catch (Exception error) when (SceneRenderer.MetAgainInDrawing(error))
                {
                    // Drawing meets it again and reports it with its object.
                }

                nowhere.RestoreToCount(depth);
            }
        }
        finally
        {
            painter.Deferred = null;
        }

        if (resamplings.Count > 1)
        {
            Parallel.ForEach(resamplings, resampling => resampling.Render());
        }

        // In the order of drawing, which is the order in which each would have been kept.
        resamplings.ForEach(resampling => resampling.Keep());
        resamplings.Clear();
    }

    private void Share(Matrix3x2 view, float pixelsPerUnit)
    {
        try
        {
            // Files are read on this thread, and each sprite goes to one other thread only.
            Sprite.Parse(items.Select(item => ((Image)item.Graphic).Sprite!));
            var wanted = items.ToLookup(
                item => ((Image)item.Graphic).Sprite!,
                item => ((Image)item.Graphic).Fitted(item.State.Rect).Size * Painter.RasterScale(item.State.ToWorld * view, pixelsPerUnit));
            Parallel.ForEach(wanted.Where(sizes => sizes.Key.Size != Vector2.Zero).ToArray(), sizes =>
            {
                foreach (var size in sizes)
                {
                    sizes.Key.Raster(size);
                }
            });
        }
        catch (Exception error) when (SceneRenderer.MetAgainInDrawing(error))
        {
            // Drawing meets the same broken file, and reports it with its object.
        }
    }
}
