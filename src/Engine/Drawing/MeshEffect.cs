using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>
/// Is told where every character of the <see cref="Text"/> on its object stands. In such a text a quad tag, with the colour tags
/// around it, becomes an empty square: of the tag's size, or else of the font's.
/// </summary>
public abstract partial class MeshEffect : Component
{
    /// <summary>Two triangles: upper left, upper right, lower right; lower right, lower left, upper left.</summary>
    public const int IndexNumberPerChar = 6;

    private (TextLayout? Layout, int Version) reported;

    internal static List<TextPiece> ReadPieces(Text text)
    {
        var pieces = new List<TextPiece>();
        int next = 0;
        foreach (Match tag in QuadTag().Matches(text.Value))
        {
            bool sized = float.TryParse(tag.Groups["size"].ValueSpan, CultureInfo.InvariantCulture, out float size);
            pieces.AddRange(text.Characters(next, tag.Index));
            pieces.Add(new TextPiece(tag.Groups["quad"].Index, 0) { Square = sized ? size / text.FontSize : 1 });
            next = tag.Index + tag.Length;
        }

        return [.. pieces, .. text.Characters(next, text.Value.Length)];
    }

    /// <summary>After each change of the text: six local vertices for each character of the string, tags included.</summary>
    protected abstract void ModifyMesh(ReadOnlySpan<Vector2> vertices);

    protected override void OnLayout()
    {
        if (Get<Text>() is { } text && (text.Layout, text.Version) != reported)
        {
            reported = (text.Layout, text.Version);
            ModifyMesh(BuildMesh(text));
        }
    }

    private static Vector2[] BuildMesh(Text text)
    {
        var vertices = new Vector2[text.Value.Length * IndexNumberPerChar];
        foreach (var (piece, cell) in text.Layout.Placed)
        {
            var box = piece.Square is null ? cell : Rect.Around(cell.Center, new Vector2(cell.Width));
            var (upperLeft, lowerRight) = (box.PointAt(Vector2.UnitY), box.PointAt(Vector2.UnitX));
            ReadOnlySpan<Vector2> corners = [upperLeft, box.Max, lowerRight, lowerRight, box.Min, upperLeft];
            corners.CopyTo(vertices.AsSpan(piece.Index * IndexNumberPerChar));
        }

        return vertices;
    }

    [GeneratedRegex(@"(<color=[^<>]*>)?(?<quad><quad\s)(?>size=(?<size>[\d.]{1,9})|[^<>])*?/>(?(1)</color>)")]
    private static partial Regex QuadTag();
}
