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

/// <summary>The system's fonts: the house face where it is installed, and per character whichever other face can show it.</summary>
public static class Fonts
{
    private const string HouseFamily = "Quicksand";
    private const float MeasuringSize = 100;
    private const float Slant = -0.25f;

    private static readonly SKTypeface main =
        SKFontManager.Default.MatchFamily(HouseFamily, SKFontStyle.Bold)
        ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold)
        ?? SKTypeface.Default;

    private static readonly ConcurrentDictionary<int, Glyph> glyphs = new();
    private static readonly ConcurrentQueue<SKTypeface> faces = new([main]);
    private static readonly ConcurrentDictionary<(string Family, bool Bold), SKTypeface?> chosenFaces = new();

    public static Glyph GlyphOf(int codePoint) => glyphs.GetOrAdd(codePoint, Look);

    /// <summary>From a chosen family and weight, where that is installed and has the character.</summary>
    public static Glyph GlyphOf(int codePoint, string family, FontStyle style)
    {
        bool bold = style.HasFlag(FontStyle.Bold);
        var face = family.Length == 0 && bold ? null : chosenFaces.GetOrAdd((family, bold), Match);
        return face is not null && Measure(face, codePoint) is { Id: not 0 } own ? own : GlyphOf(codePoint);
    }

    /// <summary>The characters of a text that no installed font can show.</summary>
    public static IEnumerable<string> Missing(string text) =>
        text.EnumerateRunes().Where(rune => rune.Value >= ' ' && GlyphOf(rune.Value).Id == 0).Select(rune => rune.ToString()).Distinct();

    /// <summary>Unhinted, so that a text takes the same room at every window size.</summary>
    internal static SKFont Create(SKTypeface face, float size, FontStyle style = FontStyle.Bold) => new(face, size)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Embolden = style.HasFlag(FontStyle.Bold) && !face.IsBold,
        SkewX = style.HasFlag(FontStyle.Italic) ? Slant : 0,
    };

    private static SKTypeface? Match((string Family, bool Bold) wanted) => SKFontManager.Default.MatchFamily(
        wanted.Family.Length == 0 ? HouseFamily : wanted.Family, wanted.Bold ? SKFontStyle.Bold : SKFontStyle.Normal);

    private static Glyph Look(int codePoint)
    {
        foreach (var face in faces)
        {
            if (Measure(face, codePoint) is { Id: not 0 } known)
            {
                return known;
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
}
