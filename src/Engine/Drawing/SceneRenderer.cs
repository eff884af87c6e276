using SkiaSharp;

namespace Velmora.Engine;

/// <summary>Keeps one surface up to date with the scene by drawing only what differs from the last frame.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly DrawList list = new();
    private readonly Damage damage = new();
    private readonly Arrivals arrivals = new();
    private readonly Painter painter = new();
    private readonly SKRoundRect roundClip = new();
    private readonly Bands? bands;
    private readonly Dictionary<Graphic, Drawn> unmatched = [];
    private List<Drawn> before = [];
    private List<Drawn> now = [];
    private (Matrix3x2 View, SKRectI Picture)? measuredIn;
    private Matrix3x2? drawnView;

    /// <summary>What lies behind everything.</summary>
    public Color Background { get; init; } = Color.Black;

    /// <summary>The colour around the picture in a surface of another shape.</summary>
    public Color Bars { get; init; } = Color.Black;

    /// <summary>Shifts the whole picture, in world units.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>The pixels that the last <see cref="Render"/> changed.</summary>
    public IReadOnlyList<SKRectI> Changed => damage.Areas;

    /// <summary>The graphics of which the last frame showed anything, back to front, with the opacity that each was drawn with.</summary>
    public IEnumerable<(Graphic Graphic, float Alpha)> Shown => now
        .Where(drawn => !drawn.Bounds.IsEmpty)
        .Select(drawn => (drawn.Item.Graphic, Alpha: drawn.Item.State.Alpha * drawn.Item.Graphic.Alpha))
        .Where(shown => shown.Alpha > 0);

    /// <summary>Says that the surface no longer holds the last frame.</summary>
    public void Invalidate() => drawnView = null;

    /// <summary>
    /// How many bands of rows a large frame is drawn in side by side; one draws it directly. The pixels are written beside the
    /// surface's back, so more than one suits only a surface of which no snapshot is taken, as a window's.
    /// </summary>
    public int Bands
    {
        get => bands?.Count ?? 1;
        init => bands = value > 1 ? new Bands(value) : null;
    }

    /// <summary>The bands for a window: a core each but one, which is left for the rest, and no more than memory keeps up with.</summary>
    public static int WindowBands { get; } = Math.Clamp(Environment.ProcessorCount - 1, 1, 8);

    /// <summary>Draws the given trees, by default the whole scene. Returns false when the surface was up to date already.</summary>
    public bool Render(SKSurface surface, Viewport viewport, IReadOnlyList<SceneObject>? roots = null)
    {
        var view = Matrix3x2.CreateTranslation(Nudge) * viewport.WorldToPixels;
        list.Collect(roots ?? Scene.Current.Roots);
        FindDamage(view, viewport.Picture);
        painter.Picture = viewport.Picture;
        arrivals.Rasterise(view, viewport.PixelsPerUnit, painter);
        if (drawnView != view)
        {
            // The last frame's areas may lie beyond a surface that has since shrunk.
            drawnView = view;
            damage.Clear();
            damage.Add(SKRectI.Create(viewport.Width, viewport.Height));
        }

        var areas = damage.Areas;
        var own = surface.Canvas;
        int depth = own.SaveCount;
        try
        {
            var recording = bands?.Record(surface, areas);
            try
            {
                for (int i = 0; i < areas.Count; i++)
                {
                    Repaint(recording ?? own, areas[i], view, viewport);
                }
            }
            finally
            {
                if (recording is not null)
                {
                    bands!.Play(areas);
                }
            }
        }
        catch
        {
            // What the surface holds is not known now, so the next frame draws all of it.
            drawnView = null;
            throw;
        }
        finally
        {
            // A repaint cut short leaves its clip on the surface's canvas, which would keep later frames inside it.
            own.RestoreToCount(depth);
            painter.EndFrame();
        }

        return areas.Count > 0;
    }

    public void Dispose()
    {
        painter.Dispose();
        arrivals.Dispose();
        roundClip.Dispose();
        bands?.Dispose();
    }

    private static SKRect ToPixels(Rect area, in Matrix3x2 matrix)
    {
        var box = area.Transformed(matrix);
        return SKRect.Create(box.Min.X, box.Min.Y, box.Width, box.Height);
    }

    private static SKRectI BoundsOf(in DrawItem item, in Matrix3x2 view, SKRectI picture)
    {
        var state = item.State;
        if (state.Alpha <= 0 || state.Clip is { Area: { Width: <= 0 } or { Height: <= 0 } }
            || item.Graphic.DrawnArea(state.Rect) is not { Width: > 0, Height: > 0 } area)
        {
            return SKRectI.Empty;
        }

        // Two more pixels for smoothed edges and snapping.
        var pixels = SKRect.Intersect(SKRect.Inflate(ToPixels(area, state.ToWorld * view), 2, 2), picture);
        return SKRectI.Ceiling(state.Clip is { } clip ? SKRect.Intersect(pixels, ToPixels(clip.Area, view)) : pixels, outwards: true);
    }

    private void FindDamage(in Matrix3x2 view, SKRectI picture)
    {
        damage.Clear();
        (before, now) = (now, before);
        now.Clear();
        var items = list.Items;
        bool measured = measuredIn == (view, picture);
        measuredIn = (view, picture);

        // A still screen lists what it listed last frame, in the same order, which needs no lookup and no measuring.
        int same = 0;
        for (; same < items.Length && same < before.Count && before[same].Item == items[same]; same++)
        {
            now.Add(measured ? before[same] : new Drawn(items[same], BoundsOf(items[same], view, picture), same));
        }

        if (same == items.Length && same == before.Count)
        {
            return;
        }

        for (int i = same; i < before.Count; i++)
        {
            unmatched[before[i].Item.Graphic] = before[i];
        }

        int frontmost = same - 1;
        for (int i = same; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var drawn = new Drawn(item, BoundsOf(item, view, picture), i);
            now.Add(drawn);
            if (unmatched.Remove(item.Graphic, out var old) && old.Item == item && old.Index > frontmost)
            {
                frontmost = old.Index;
                continue;
            }

            if (old.Item.Graphic is null && !drawn.Bounds.IsEmpty)
            {
                arrivals.Add(item);
            }

            damage.Add(old.Bounds);
            damage.Add(drawn.Bounds);
        }

        foreach (var gone in unmatched.Values)
        {
            damage.Add(gone.Bounds);
        }

        unmatched.Clear();
    }

    private void Repaint(SKCanvas canvas, SKRectI area, in Matrix3x2 view, Viewport viewport)
    {
        int depth = canvas.Save();
        canvas.ClipRect(area);
        bool withBars = !viewport.Picture.Contains(area);
        if (withBars)
        {
            canvas.Clear(Painter.ToSkia(Bars));
            canvas.ClipRect(viewport.Picture);
        }

        if (withBars || !HiddenByFirst(area, view, viewport.PixelsPerUnit))
        {
            canvas.Clear(Painter.ToSkia(Background));
        }

        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (now[i].Bounds.IntersectsWith(area))
            {
                DrawOne(canvas, items[i], view, viewport.PixelsPerUnit);
            }
        }

        canvas.RestoreToCount(depth);
    }

    /// <summary>Whether the first graphic drawn in an area covers it whole, as a backdrop does, which makes clearing it needless.</summary>
    private bool HiddenByFirst(SKRectI area, in Matrix3x2 view, float pixelsPerUnit)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (!now[i].Bounds.IntersectsWith(area))
            {
                continue;
            }

            var (graphic, _, state) = items[i];
            try
            {
                painter.Place(state.ToWorld * view, pixelsPerUnit, state.Alpha);
                return state.Clip is null && graphic.Hides(painter, state.Rect, area);
            }
            catch (Exception error) when (MetAgainInDrawing(error))
            {
                // Drawing meets it again and reports it with its object.
                return false;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether an error of a graphic's, met before it is drawn, may wait for drawing, which meets it again and reports it with its
    /// object: any but lack of memory, as a broken file can throw anything. Those of work shared out are each looked at.
    /// </summary>
    internal static bool MetAgainInDrawing(Exception error) =>
        error is AggregateException shared ? shared.InnerExceptions.All(MetAgainInDrawing) : error is not OutOfMemoryException;

    private void DrawOne(SKCanvas canvas, in DrawItem item, in Matrix3x2 view, float pixelsPerUnit)
    {
        int depth = canvas.Save();
        if (item.State.Clip is { } clip)
        {
            roundClip.SetRect(ToPixels(clip.Area, view), clip.Radius * pixelsPerUnit, clip.Radius * pixelsPerUnit);
            canvas.ClipRoundRect(roundClip);
        }

        try
        {
            painter.Begin(canvas, item.State.ToWorld * view, pixelsPerUnit, item.State.Alpha);
            item.Graphic.Draw(painter, item.State.Rect);
        }
        catch (Exception error)
        {
            Log.Exception(error, item.Graphic.Owner);
        }

        canvas.RestoreToCount(depth);
    }

    private readonly record struct Drawn(DrawItem Item, SKRectI Bounds, int Index);
}
