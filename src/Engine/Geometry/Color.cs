/*
 * Holds a colour as four floats and turns content text into one. The content reader looks the text
 * up in the palette first and falls back to the text itself; the hex parser then packs it into 32
 * bits and splits off one byte per channel.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>A colour with channels from 0 to 1. Content writes "#RRGGBB", "#RRGGBBAA" or a name from the palette file.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static bool TryParse(string text, out Color color)
    {
        color = default;
        if (text is not ['#', ..] || text.Length is not (7 or 9)
            || !uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, null, out uint bits))
        {
            return false;
        }

        // Six digits carry no alpha, so they move up a byte and get 0xFF below: "#FF8000" becomes
        // 0xFF8000FF, which is R 1, G about 0.5, B 0, A 1.
        bits = text.Length == 7 ? (bits << 8) | 0xFF : bits;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>
    /// A palette entry must hold hex digits itself: its text is parsed, not looked up again, so an
    /// entry that names another entry ends in the error.
    /// </summary>
    static Color IContentValue<Color>.Read(ContentNode node, ValueReader reader) =>
        TryParse(reader.Store.Palette.Find(node.Text)?.Text ?? node.Text, out var color)
            ? color
            : throw node.Error($"unknown colour '{node.Text}'");

    public Color WithAlpha(float alpha) => this with { A = alpha };
}
