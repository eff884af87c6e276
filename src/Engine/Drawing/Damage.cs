using SkiaSharp;

namespace Velmora.Engine;

/// <summary>The parts of a surface that must be drawn again, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    private const int MostAreas = 6;

    private readonly List<SKRectI> areas = [];

    public IReadOnlyList<SKRectI> Areas => areas;

    public void Clear() => areas.Clear();

    public void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        for (int i = 0; i < areas.Count; i++)
        {
            if (areas[i].IntersectsWithInclusive(area) || areas.Count == MostAreas)
            {
                var merged = SKRectI.Union(areas[i], area);
                areas.RemoveAt(i);
                Add(merged);
                return;
            }
        }

        areas.Add(area);
    }
}
