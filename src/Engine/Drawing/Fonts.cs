using System.Collections.Concurrent;
using SkiaSharp;

namespace Velmora.Engine;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>One character in the face that has it; the advance is for a font size of 1. Id 0 means that no face has it.</summary>
public readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>
/// The system's fonts: the house face where it is installed, the current language's own face for ideographs,
/// and per character whichever other face can show it.
/// </summary>
public static class Fonts
{
    private const string HouseFamily = "Quicksand";
    private const float MeasuringSize = 100;
    private const float Slant = -0.25f;

    private static readonly SKTypeface main =
        SKFontManager.Default.MatchFamily(HouseFamily, SKFontStyle.Bold)
        ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold)
        ?? SKTypeface.Default;

    private static readonly string[] ideographFamilies = ["Noto Sans CJK JP", "Noto Sans CJK TC", "Noto Sans CJK SC"];

    private static readonly ConcurrentDictionary<(int CodePoint, string? Family), Glyph> glyphs = new();
    private static readonly ConcurrentQueue<SKTypeface> faces = new([main]);
    private static readonly ConcurrentDictionary<(string Family, bool Bold), SKTypeface?> chosenFaces = new();

    /// <summary>
    /// The language of the texts on show, as a culture name such as "ja-JP". Chinese and Japanese share the ideographs
    /// but not all of their forms, so it picks the face that draws them. A change draws every text in the scene anew.
    /// </summary>
    public static string Language
    {
        get => Current?.Language ?? "";
        set
        {
            if (Registry.Get<Writing>() is var writing && writing.Language != value)
            {
                (writing.Language, writing.Family) = (value, IdeographFamily(value));
                Array.ForEach(Scene.Current.FindAll<Text>(includeInactive: true), text => text.SetDirty());
            }
        }
    }

    public static Glyph GlyphOf(int codePoint) =>
        glyphs.GetOrAdd((codePoint, TextLayout.IsIdeographic(codePoint) ? Current?.Family : null), Look);

    /// <summary>From a chosen family and weight, where that is installed and has the character.</summary>
    public static Glyph GlyphOf(int codePoint, string family, FontStyle style)
    {
        bool bold = style.HasFlag(FontStyle.Bold);
        var face = family.Length == 0 && bold ? null : chosenFaces.GetOrAdd((family, bold), Match);
        return face is not null && Measure(face, codePoint) is { Id: not 0 } own ? own : GlyphOf(codePoint);
    }

    /// <summary>The family whose forms readers of a language expect of ideographs and kana; none for other languages.</summary>
    public static string? IdeographFamily(string language) => language.Split('-') switch
    {
        ["ja", ..] => ideographFamilies[0],
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => ideographFamilies[1],
        ["zh", ..] => ideographFamilies[2],
        _ => null,
    };

    /// <summary>The characters of a text that no installed font can show.</summary>
    public static IEnumerable<string> Missing(string text) =>
        text.EnumerateRunes().Where(rune => rune.Value >= ' ' && GlyphOf(rune.Value).Id == 0).Select(rune => rune.ToString()).Distinct();

    /// <summary>
    /// The characters of a text that would not take the current language's forms: they come from another language's face,
    /// or from a stand-in because the language's own face is not installed.
    /// </summary>
    public static IEnumerable<(string Character, string Face)> Foreign(string text) =>
        Foreign(text.EnumerateRunes().Select(rune => new TextPiece(0, rune.Value) { Glyph = GlyphOf(rune.Value) }));

    /// <summary>As <see cref="Foreign(string)"/>, for the glyphs that a text has chosen.</summary>
    public static IEnumerable<(string Character, string Face)> Foreign(IEnumerable<TextPiece> pieces)
    {
        if (Current?.Family is not { } family)
        {
            return [];
        }

        bool installed = chosenFaces.GetOrAdd((family, true), Match) is not null;
        return pieces.Where(piece => TextLayout.IsIdeographic(piece.CodePoint) && piece.Glyph.Id != 0)
            .Select(piece => (Character: char.ConvertFromUtf32(piece.CodePoint), Face: piece.Glyph.Face.FamilyName))
            .Where(drawn => drawn.Face != family && (!installed || ideographFamilies.Contains(drawn.Face)))
            .Distinct();
    }

    /// <summary>Unhinted, so that a text takes the same room at every window size.</summary>
    internal static SKFont Create(SKTypeface face, float size, FontStyle style = FontStyle.Bold) => new(face, size)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = style.HasFlag(FontStyle.Bold) && !face.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) ? Slant : 0,
    };

    private static Writing? Current => Application.CurrentOrNone is null ? null : Registry.Get<Writing>();

    private static SKTypeface? Match((string Family, bool Bold) wanted) => SKFontManager.Default.MatchFamily(
        wanted.Family.Length == 0 ? HouseFamily : wanted.Family, wanted.Bold ? SKFontStyle.Bold : SKFontStyle.Normal);

    private static Glyph Look((int CodePoint, string? Family) wanted)
    {
        var (codePoint, family) = wanted;
        if (family is not null && chosenFaces.GetOrAdd((family, true), Match) is { } own && Measure(own, codePoint) is { Id: not 0 } known)
        {
            return known;
        }

        foreach (var face in faces)
        {
            if (Measure(face, codePoint) is { Id: not 0 } found)
            {
                return found;
            }
        }

        if (SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, null, codePoint) is not { } fallback)
        {
            return Measure(main, codePoint);
        }

        // A face found for one script is asked first for its other characters, which keeps a sentence in one style.
        if (TextLayout.IsIdeographic(codePoint))
        {
            faces.Enqueue(fallback);
        }

        return Measure(fallback, codePoint);
    }

    private static Glyph Measure(SKTypeface face, int codePoint)
    {
        using var font = Create(face, MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }

    private sealed class Writing
    {
        public string Language { get; set; } = "";

        public string? Family { get; set; }
    }
}
