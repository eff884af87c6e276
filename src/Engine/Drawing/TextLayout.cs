namespace Velmora.Engine;

/// <summary>A character or an inline picture, with its position in the text that it came from.</summary>
public readonly record struct TextPiece(int Index, int CodePoint, Sprite? Picture = null)
{
    public Glyph Glyph { get; init; }

    /// <summary>For a placeholder, the side of the square that it keeps free, at a font size of 1.</summary>
    public float? Square { get; init; }

    /// <summary>The width at a font size of 1.</summary>
    public float Advance => Square ?? (Picture is not null ? 1.1f : CodePoint == '\n' ? 0 : Glyph.Advance);

    internal bool IsBlank => CodePoint is ' ' or '\n';
}

/// <summary>A piece and its box in the text's local space.</summary>
public readonly record struct PlacedPiece(TextPiece Piece, Rect Box);

/// <summary>Breaks a text into lines at the largest size that fits a rectangle, and places every piece.</summary>
public sealed class TextLayout
{
    public const float LineHeight = 1.22f;

    private const string NeverFirst = "，。、！？：；）」』】》”’…ー～・ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.!?:;)%";
    private const string NeverLast = "（「『【《“‘(";

    private readonly TextPiece[] pieces;
    private bool splitAWord;

    internal TextLayout(TextPiece[] pieces, Rect rect, Text style)
    {
        this.pieces = pieces;
        List<Range> lines;
        for (FontSize = style.FontSize; ; FontSize = MathF.Max(style.MinFontSize, FontSize - 2))
        {
            lines = Break(style.Wrap ? rect.Width / FontSize : float.MaxValue);
            Size = new Vector2(lines.Max(WidthOf), lines.Count * LineHeight) * FontSize;
            Fits = !splitAWord && Size.X <= rect.Width + 0.5f && Size.Y <= rect.Height + 0.5f;
            if (Fits || FontSize <= style.MinFontSize)
            {
                break;
            }
        }

        var alignment = new Vector2((int)style.Align, 2 - (int)style.VerticalAlign) / 2;
        Place(Fits && style.Wrap && style.Align == TextAlign.Center ? Balance(lines) : lines, rect, alignment);
    }

    public float FontSize { get; }

    /// <summary>False when the text is too long even at its smallest size. It is then drawn past the rectangle, never clipped.</summary>
    public bool Fits { get; }

    public Vector2 Size { get; }

    public Rect Bounds { get; private set; }

    public List<PlacedPiece> Placed { get; } = [];

    internal static bool IsIdeographic(int codePoint) => codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFFEF);

    private static bool IsAmong(int codePoint, string characters) => codePoint <= char.MaxValue && characters.Contains((char)codePoint);

    private bool MayBreakBefore(int i)
    {
        var (left, right) = (pieces[i - 1].CodePoint, pieces[i].CodePoint);
        return right != ' ' && !IsAmong(right, NeverFirst) && !IsAmong(left, NeverLast)
            && (left == ' ' || (left == '-' && i > 1 && !pieces[i - 2].IsBlank) || IsIdeographic(left) || IsIdeographic(right));
    }

    private List<Range> Break(float width)
    {
        var lines = new List<Range>();
        splitAWord = false;
        int start = 0, chance = 0;
        float x = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            chance = i > start && MayBreakBefore(i) ? i : chance;
            x += pieces[i].Advance;
            bool forced = pieces[i].CodePoint == '\n';
            if (forced || (x > width && i > start && !pieces[i].IsBlank))
            {
                splitAWord |= !forced && chance <= start;
                int end = forced ? i + 1 : chance > start ? chance : i;
                lines.Add(start..end);
                (start, i, x) = (end, end - 1, 0);
            }
        }

        lines.Add(start..pieces.Length);
        return lines;
    }

    /// <summary>Narrows the column while that costs no further line, so that no word is left alone in the last one.</summary>
    private List<Range> Balance(List<Range> lines)
    {
        while (lines.Count > 1 && Break(lines.Max(WidthOf) - 0.01f) is var tighter
            && tighter.Count == lines.Count && !splitAWord && tighter.Max(WidthOf) < lines.Max(WidthOf))
        {
            lines = tighter;
        }

        return lines;
    }

    private float WidthOf(Range line)
    {
        float x = 0, width = 0;
        foreach (var piece in pieces.AsSpan(line))
        {
            x += piece.Advance;
            width = piece.IsBlank ? width : x;
        }

        return width;
    }

    private void Place(List<Range> lines, Rect rect, Vector2 alignment)
    {
        Bounds = new Rect(rect.PointAt(alignment) - (Size * alignment), Size);
        float y = Bounds.Max.Y;
        foreach (var line in lines)
        {
            y -= LineHeight * FontSize;
            float x = rect.PointAt(alignment).X - (WidthOf(line) * FontSize * alignment.X);
            foreach (var piece in pieces.AsSpan(line))
            {
                Placed.Add(new PlacedPiece(piece, new Rect(x, y, piece.Advance * FontSize, LineHeight * FontSize)));
                x += piece.Advance * FontSize;
            }
        }
    }
}
