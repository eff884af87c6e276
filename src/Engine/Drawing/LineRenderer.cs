/*
 * Keeps its own copy of a list of points and strokes them as one open path, raising the graphic's
 * version only when the points, width or colour really change.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>A line through points in its object's local space.</summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector2> points = [];

    [Setting] public float Width { get; set => Change(ref field, value); } = 8;

    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(ReadOnlySpan<Vector2> newPoints)
    {
        // Callers may pass the same points every frame without causing a redraw.
        if (!newPoints.SequenceEqual(CollectionsMarshal.AsSpan(points)))
        {
            points.Clear();
            points.AddRange(newPoints);
            Invalidate();
        }
    }

    protected internal override Rect DrawnArea(Rect rect)
    {
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var point in points)
        {
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        // Half the stroke lies on each side of the path, so a width of 8 adds 4 all round. Fewer
        // than two points make no line, and the infinite starting bounds are then discarded.
        return points.Count < 2 ? default : Rect.Between(min, max).Inflated(Width / 2);
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        using var builder = new SKPathBuilder();
        // Local y points up and the canvas's down, hence the sign. At least one point must exist
        // here.
        builder.MoveTo(points[0].X, -points[0].Y);
        for (int i = 1; i < points.Count; i++)
        {
            builder.LineTo(points[i].X, -points[i].Y);
        }

        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, painter.Stroke(Color, Width));
    }
}
