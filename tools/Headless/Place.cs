using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>
/// Where a step happens: "540,960" on the picture, with y down; "Keypad/7", the centre of an active object at that moment;
/// or "Cloud+40,-20", which is 40 to the right of such a centre and 20 above it.
/// </summary>
public readonly partial record struct Place(string? Path, Vector2 Offset)
{
    public static implicit operator Place(string text) => Parse(text);

    public static implicit operator Place(Vector2 screenPoint) => new(null, screenPoint with { Y = Screen.Height - screenPoint.Y });

    public static Place Parse(string text)
    {
        if (Coordinates().Match(text) is not { Success: true, Groups: var parts })
        {
            return text.Contains(',') ? throw new ScriptException($"'{text}' is not a point") : new Place(text, Vector2.Zero);
        }

        return new Place(parts["path"].Success ? parts["path"].Value : null, new Vector2(Number("x"), Number("y")));

        float Number(string name) => float.Parse(parts[name].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The screen point, which has y up.</summary>
    public Vector2 In(Session session)
    {
        var origin = Path is null
            ? new Vector2(0, Screen.Height)
            : Screen.FromWorld((session.Find(Path) ?? throw NotFound(session, Path)).Transform.WorldBounds.Center);
        return origin + (Offset with { Y = -Offset.Y });
    }

    private static ScriptException NotFound(Session session, string path) =>
        new(session.App.Scene.FindObjects(path, includeInactive: true).Any() ? $"'{path}' is not active" : $"nothing is named '{path}'");

    [GeneratedRegex(@"^((?<path>.+)(?=[+-]))?(?<x>[+-]?[0-9]+(\.[0-9]+)?),(?<y>[+-]?[0-9]+(\.[0-9]+)?)$")]
    private static partial Regex Coordinates();
}
