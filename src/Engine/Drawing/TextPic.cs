/*
 * Splits the value at its icon tags into character and picture pieces, which the base class lays
 * out and draws in one flow.
 */
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>A text in which "[icon:Ui/star]" stands for that picture.</summary>
public sealed partial class TextPic : Text
{
    protected override IEnumerable<TextPiece> ReadPieces()
    {
        var pieces = new List<TextPiece>();
        int next = 0;
        foreach (Match tag in PictureTag().Matches(Value))
        {
            // An unknown picture leaves next where it was, so its tag is later shown as plain
            // characters.
            if (ContentStore.Current.FindSprite(tag.Groups[1].Value) is { } picture)
            {
                pieces.AddRange(Characters(next, tag.Index));
                pieces.Add(new TextPiece(tag.Index, 0, picture));
                next = tag.Index + tag.Length;
            }
        }

        return [.. pieces, .. Characters(next, Value.Length)];
    }

    [GeneratedRegex(@"\[icon:([\w/-]+)\]")]
    private static partial Regex PictureTag();
}
