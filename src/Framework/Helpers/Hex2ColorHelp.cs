/*
 * Converts colours through one byte per channel, so channels outside 0 to 1 are clipped and finer
 * steps than 1/255 are lost.
 */
namespace Velmora;

/// <summary>Colours as "RRGGBBAA" texts and as 0xAARRGGBB numbers.</summary>
public static class Hex2ColorHelp
{
    public static string ColorToHex(Color color) =>
        Convert.ToHexString([ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    /// <summary>The colour of the first eight digits.</summary>
    public static Color HexToColor(string hex)
    {
        // Text shorter than eight characters throws at the slice, and a character that is no hex
        // digit throws in the conversion.
        byte[] channels = Convert.FromHexString(hex.AsSpan(0, 8));
        return Color.FromBytes(channels[0], channels[1], channels[2], channels[3]);
    }

    /// <summary>
    /// An alpha byte of 128 or more sets the sign bit: opaque red is 0xFFFF0000, which is -65536.
    /// </summary>
    public static int ToInt(Color color) =>
        (ToByte(color.A) << 24) | (ToByte(color.R) << 16) | (ToByte(color.G) << 8) | ToByte(color.B);

    public static Color ToColor(int value) =>
        Color.FromBytes((byte)(value >> 16), (byte)(value >> 8), (byte)value, (byte)(value >> 24));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
