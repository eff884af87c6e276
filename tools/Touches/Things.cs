using SkiaSharp;

namespace Velmora.Tools;

/// <summary>Something on the stage that a player could try to touch, and the point where it is on top.</summary>
public readonly record struct Thing(string Name, Vector2 Point, bool Draggable);

/// <summary>Finds the things on a stage by what is drawn: each object's own graphics, where they show in front.</summary>
internal static class Things
{
    /// <summary>Pixels per unit of the pictures that are compared; coarse, but a finger is coarser.</summary>
    public const float Scale = 0.25f;

    /// <summary>How far, in units, the middle of a thing must lie from its edge to be touched on purpose.</summary>
    private const float Thinnest = 24;

    public static Snapshot CreateDisplay() => Session.CreateDisplay(Scale);

    public static uint[] Pixels(Snapshot display)
    {
        display.Update();
        using var image = display.ToImage();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan<uint>().ToArray();
    }

    public static List<Thing> Find(Session session, SceneObject stage)
    {
        using var display = CreateDisplay();
        var viewport = new Viewport((int)(Screen.Width * Scale), (int)(Screen.Height * Scale));
        var shown = Pixels(display);
        var found = new List<Thing>();
        foreach (var part in Parts(stage))
        {
            Graphic[] own = [.. part.GetAll<Graphic>().Where(graphic => graphic is { Enabled: true, Alpha: > 0 })];
            var colors = own.Select(graphic => graphic.Color).ToArray();
            Array.ForEach(own, graphic => graphic.Alpha = 0);
            var without = Pixels(display);
            for (int i = 0; i < own.Length; i++)
            {
                own[i].Color = colors[i];
            }

            var (pixel, depth) = Deepest(shown, without, viewport.Width);
            if (own.Length > 0 && depth / Scale >= Thinnest)
            {
                var point = viewport.PixelToScreen(pixel + new Vector2(0.5f));
                var hit = session.App.Pointers.HitAt(point);
                found.Add(new Thing(NameOf(part, stage, found), point, Pointers.HandlerFor<IDragHandler>(hit) is not null));
            }
        }

        return found;
    }

    /// <summary>Everything under the stage that is switched on, apart from what is marked as plain scenery.</summary>
    private static IEnumerable<SceneObject> Parts(SceneObject stage) =>
        stage.Children.Where(child => child is { ActiveInHierarchy: true, Silent: null })
            .SelectMany(child => Parts(child).Prepend(child));

    private static string NameOf(SceneObject part, SceneObject stage, List<Thing> found)
    {
        string path = part.Name;
        for (var above = part.Parent; above is not null && above != stage; above = above.Parent)
        {
            path = $"{above.Name}/{path}";
        }

        int twins = found.Count(thing => thing.Name == path || thing.Name.StartsWith($"{path}#", StringComparison.Ordinal));
        return twins == 0 ? path : $"{path}#{twins + 1}";
    }

    /// <summary>Of the pixels that differ, the one farthest from any that does not, and how far that is.</summary>
    private static (Vector2 Pixel, int Depth) Deepest(uint[] shown, uint[] without, int width)
    {
        int height = shown.Length / width;
        var depth = new int[shown.Length];
        for (int i = 0; i < depth.Length; i++)
        {
            int x = i % width, y = i / width;
            depth[i] = shown[i] == without[i] ? 0
                : 1 + Math.Min(
                    Math.Min(x > 0 ? depth[i - 1] : 0, y > 0 ? depth[i - width] : 0),
                    Math.Min(x > 0 && y > 0 ? depth[i - width - 1] : 0, x < width - 1 && y > 0 ? depth[i - width + 1] : 0));
        }

        (int best, int deepest) = (0, 0);
        for (int i = depth.Length - 1; i >= 0; i--)
        {
            int x = i % width, y = i / width;
            if (depth[i] > 0)
            {
                depth[i] = Math.Min(depth[i], 1 + Math.Min(
                    Math.Min(x < width - 1 ? depth[i + 1] : 0, y < height - 1 ? depth[i + width] : 0),
                    Math.Min(x < width - 1 && y < height - 1 ? depth[i + width + 1] : 0, x > 0 && y < height - 1 ? depth[i + width - 1] : 0)));
            }

            (best, deepest) = depth[i] >= deepest ? (i, depth[i]) : (best, deepest);
        }

        return (new Vector2(best % width, best / width), deepest);
    }
}
