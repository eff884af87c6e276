/*
 * Applies a blueprint's own keys to a new object in three steps: the anchor, then the other keys
 * in written order, then the margin. The fixed first and last steps make the result independent of
 * where anchor and margin are written.
 */
namespace Velmora.Engine;

/// <summary>Reads an object's own keys: what it is called and where it stands.</summary>
internal static class Placement
{
    /// <summary>
    /// X and Y are the lower corner and Z and W the upper one, as fractions with 1 at the top and
    /// right.
    /// </summary>
    private static readonly Dictionary<string, Vector4> anchors = new()
    {
        ["center"] = new(0.5f, 0.5f, 0.5f, 0.5f),
        ["top"] = new(0.5f, 1, 0.5f, 1),
        ["bottom"] = new(0.5f, 0, 0.5f, 0),
        ["left"] = new(0, 0.5f, 0, 0.5f),
        ["right"] = new(1, 0.5f, 1, 0.5f),
        ["top-left"] = new(0, 1, 0, 1),
        ["top-right"] = new(1, 1, 1, 1),
        ["bottom-left"] = new(0, 0, 0, 0),
        ["bottom-right"] = new(1, 0, 1, 0),
        ["fill"] = new(0, 0, 1, 1),
    };

    public static void Apply(Blueprint blueprint, SceneObject target, ValueReader reader)
    {
        var transform = target.Transform;
        if (blueprint.Own.TryGetValue("anchor", out var anchor))
        {
            var corners = anchor.Scalar is { } name && anchors.TryGetValue(name, out var named) ? named : reader.Read<Vector4>(anchor);
            (transform.AnchorMin, transform.AnchorMax) = (new(corners.X, corners.Y), new(corners.Z, corners.W));
            // Comes before the loop so that a written size still wins. "fill" spans (0, 0) to (1,
            // 1) and starts with no extra size; "center" has equal corners and keeps the size it
            // had.
            transform.SizeDelta = transform.AnchorMin == transform.AnchorMax ? transform.SizeDelta : Vector2.Zero;
        }

        foreach (var (key, value) in blueprint.Own)
        {
            switch (key)
            {
                // Handled elsewhere, but listed here so that they are not reported as unknown.
                case "name" or "anchor" or "margin": break;
                case "active": target.SetActive(reader.Read<bool>(value)); break;
                case "tag": target.Tag = value.Text; break;
                case "silent": target.Silent = value.Text; break;
                case "layer": target.Layer = reader.Read<int>(value); break;
                case "at": transform.AnchoredPosition = reader.Read<Vector2>(value); break;
                case "size": transform.SizeDelta = reader.Read<Vector2>(value); break;
                case "pivot": transform.Pivot = reader.Read<Vector2>(value); break;
                case "rotation": transform.Rotation = reader.Read<float>(value); break;
                case "scale": transform.Scale = reader.Read<Vector2>(value); break;
                default: throw value.Error($"unknown key '{key}'");
            }
        }

        if (blueprint.Own.TryGetValue("margin", out var margin))
        {
            var inset = reader.Read<Vector4>(margin);
            // The upper corner is negated to move inwards: X 10, Y 20, Z 30, W 40 gives offsets
            // (10, 20) and (-30, -40).
            transform.SetOffsets(new(inset.X, inset.Y), new(-inset.Z, -inset.W));
        }
    }
}
