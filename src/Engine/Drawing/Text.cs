/*
 * Turns a string into placed glyphs and inline pictures and keeps the result between draws.
 * ReadPieces splits the value into pieces, TextLayout places them in a rectangle, and BuildBlob
 * gathers the letters for a single draw call. The blob's positions come from the layout, so Forget
 * drops both together, whether a setting, the rectangle or SetDirty asks for it.
 */
using SkiaSharp;

namespace Velmora.Engine;

/// <summary>
/// The numbers matter: TextLayout halves them into a fraction of the width, so Left is 0, Center
/// 0.5 and Right 1.
/// </summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// TextLayout halves 2 minus this number, as y points up: Top gives 1, Middle 0.5 and Bottom 0.
/// </summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>Shows a text, wrapped and shrunk to fit its rectangle.</summary>
public class Text : Graphic
{
    /// <summary>The baseline's height above the bottom of a line, for a font size of 1.</summary>
    private const float Baseline = 0.25f;

    private TextLayout? layout;
    private Rect laidOutIn;
    private SKTextBlob? blob;

    public Text() => Color = Color.Black;

    [Setting] public string Value { get; set => Restyle(ref field, value ?? ""); } = "";

    /// <summary>The family name of an installed font; empty for the house face.</summary>
    [Setting] public string Font { get; set => Restyle(ref field, value); } = "";

    [Setting] public FontStyle FontStyle { get; set => Restyle(ref field, value); } = FontStyle.Bold;

    [Setting] public float FontSize { get; set => Restyle(ref field, value); } = 48;

    [Setting] public float MinFontSize { get; set => Restyle(ref field, value); } = 36;

    [Setting] public bool Wrap { get; set => Restyle(ref field, value); } = true;

    [Setting] public TextAlign Align { get; set => Restyle(ref field, value); } = TextAlign.Center;

    [Setting] public VerticalAlign VerticalAlign { get; set => Restyle(ref field, value); } = VerticalAlign.Middle;

    public TextLayout Layout => LayoutIn(Transform.Rect);

    /// <summary>Lays the text out and draws it anew, although no setting has changed.</summary>
    public void SetDirty()
    {
        Forget();
        Invalidate();
    }

    protected internal override Rect DrawnArea(Rect rect) =>
        Value.Length == 0 || Color.A <= 0 ? default : LayoutIn(rect).Bounds.Inflated(FontSize / 4);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        var laidOut = LayoutIn(rect);
        if ((blob ??= BuildBlob(laidOut)) is { } glyphs)
        {
            painter.Canvas.DrawText(glyphs, 0, 0, painter.Fill(Color));
        }

        foreach (var (piece, box) in laidOut.Placed)
        {
            if (piece.Picture is { } picture)
            {
                // A square as wide as the box, centred in its taller line. It takes the text's
                // alpha but not its colour.
                painter.DrawSprite(picture, Rect.Around(box.Center, new Vector2(box.Width)), Color.White.WithAlpha(Color.A));
            }
        }
    }

    protected override void OnDestroy() => Forget();

    protected virtual IEnumerable<TextPiece> ReadPieces() =>
        Get<MeshEffect>() is null ? Characters(0, Value.Length) : MeshEffect.ReadPieces(this);

    protected internal IEnumerable<TextPiece> Characters(int start, int end)
    {
        foreach (var rune in Value[start..end].EnumerateRunes())
        {
            yield return new TextPiece(start, rune.Value) { Glyph = Fonts.GlyphOf(rune.Value, Font, FontStyle) };
            // Counts UTF-16 units, so that a piece's index stays a position in Value: a letter
            // after a surrogate pair at 1 gets 3.
            start += rune.Utf16SequenceLength;
        }
    }

    private SKTextBlob? BuildBlob(TextLayout laidOut)
    {
        using var builder = new SKTextBlobBuilder();
        var letters = laidOut.Placed.Where(placed => placed.Piece is { Picture: null, Square: null, IsBlank: false })
            .Select(placed => (placed.Piece.Glyph, placed.Box.Min));
        // A run has one font, so letters are grouped by face; each keeps its own position, so the
        // regrouping moves nothing.
        foreach (var run in letters.GroupBy(letter => letter.Glyph.Face))
        {
            using var font = Fonts.Create(run.Key, laidOut.FontSize, FontStyle);
            // The canvas's y points down: a box bottom at 10 and a size of 48 give -10 - 12 = -22.
            SKPoint[] origins = [.. run.Select(letter => new SKPoint(letter.Min.X, -letter.Min.Y - (Baseline * laidOut.FontSize)))];
            builder.AddPositionedRun([.. run.Select(letter => letter.Glyph.Id)], font, origins);
        }

        return builder.Build();
    }

    private TextLayout LayoutIn(Rect rect)
    {
        if (layout is null || rect != laidOutIn)
        {
            // The old blob must go too, as its origins belong to the former rectangle.
            Forget();
            (layout, laidOutIn) = (new TextLayout([.. ReadPieces()], rect, this), rect);
        }

        return layout;
    }

    private void Restyle<T>(ref T setting, T value)
    {
        // An unchanged Version after Change means that the layout still holds and is kept.
        int version = Version;
        Change(ref setting, value);
        if (Version != version)
        {
            Forget();
        }
    }

    private void Forget()
    {
        blob?.Dispose();
        (layout, blob) = (null, null);
    }
}
