using System.Runtime.InteropServices;

namespace Velmora;

/// <summary>Keeps a line on the quadratic curve from one object to another, bent towards a third between them.</summary>
public sealed class BezierCurvePointRenderer : Component
{
    public RectTransform point1 = null!;
    public RectTransform point2 = null!;
    public RectTransform point3 = null!;
    public LineRenderer lineRenderer = null!;
    public int vertexCount;

    /// <summary>The control points of <see cref="DrawGeneralCurve"/>.</summary>
    public RectTransform[] positions = [];

    private readonly List<Vector2> pointList = [];

    /// <summary>Draws the curve over any number of <see cref="positions"/>; it stays only while this component is disabled.</summary>
    public void DrawGeneralCurve()
    {
        if (positions.Length > 0)
        {
            DrawCurve([.. positions.Select(OnLine)]);
        }
    }

    protected override void OnUpdate() => DrawCurve([OnLine(point1), OnLine(point2), OnLine(point3)]);

    private static Vector2 PointAt(ReadOnlySpan<Vector2> controls, float t)
    {
        Span<Vector2> points = stackalloc Vector2[controls.Length];
        controls.CopyTo(points);
        for (int left = points.Length - 1; left > 0; left--)
        {
            for (int i = 0; i < left; i++)
            {
                points[i] = Vector2.Lerp(points[i], points[i + 1], t);
            }
        }

        return points[0];
    }

    private Vector2 OnLine(RectTransform point) => lineRenderer.Transform.ToLocal(point.Position);

    private void DrawCurve(ReadOnlySpan<Vector2> controls)
    {
        pointList.Clear();
        for (float t = 0; t <= 1 && vertexCount >= 0; t += 1f / vertexCount)
        {
            pointList.Add(PointAt(controls, t));
        }

        // The sum of the steps may stop short of 1.
        pointList.Add(controls[^1]);
        lineRenderer.SetPoints(CollectionsMarshal.AsSpan(pointList));
    }
}
