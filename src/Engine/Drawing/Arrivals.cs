namespace Velmora.Engine;

/// <summary>The pictures that come on in a frame. Many at once are rasterised on several cores before drawing asks for them.</summary>
internal sealed class Arrivals
{
    private const int WorthSharing = 6;

    private readonly List<DrawItem> items = [];

    public void Add(in DrawItem item)
    {
        if (item.Graphic is Image { Sprite.IsVector: true } image && image.Border == Vector4.Zero)
        {
            items.Add(item);
        }
    }

    public void Rasterise(in Matrix3x2 view, float pixelsPerUnit)
    {
        if (items.Count >= WorthSharing)
        {
            Share(view, pixelsPerUnit);
        }

        items.Clear();
    }

    private void Share(Matrix3x2 view, float pixelsPerUnit)
    {
        try
        {
            // Files are read on this thread, and each sprite goes to one other thread only.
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
        catch (Exception error) when (error is ContentException or IOException)
        {
            // Drawing meets the same broken file, and reports it with its object.
        }
    }
}
