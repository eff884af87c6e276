/*
 * Turns text into numbers, booleans and enum members without throwing on bad input. Each parser
 * joins a library TryParse to Fail with ||, so Fail runs only when the text is rejected and then
 * overwrites whatever the attempt left in the result with the caller's default. The whole-number
 * parsers share one generic method.
 */
using System.Globalization;

namespace Velmora.CommonComponent;

/// <summary>Parsers that answer bad text with false and a default value.</summary>
public static class SafeParse
{
    public static bool ParseToInt(string? s, int defaultValue, out int result) => ParseWhole(s, defaultValue, out result);

    public static bool ParseToUint(string? s, uint defaultValue, out uint result) => ParseWhole(s, defaultValue, out result);

    public static bool ParseToInt64(string? s, long defaultValue, out long result) => ParseWhole(s, defaultValue, out result);

    public static bool ParseToUint64(string? s, ulong defaultValue, out ulong result) => ParseWhole(s, defaultValue, out result);

    /// <summary>Reads the device's number format.</summary>
    public static bool ParseToFloat(string? s, float defaultValue, out float result) =>
        (float.TryParse(s, CultureInfo.CurrentCulture, out result) && float.IsFinite(result)) || Fail(defaultValue, out result);

    /// <summary>
    /// Accepts "true" and "false" in any case; "1" or null gives the default.
    /// </summary>
    public static bool ParseToBool(string? s, bool defaultValue, out bool result) =>
        bool.TryParse(s, out result) || Fail(defaultValue, out result);

    /// <summary>Takes one member's name, but neither a number nor a list.</summary>
    public static bool ParseToEnum<T>(string? value, bool ingoreCase, T defaultValue, out T result) where T : struct, Enum =>
        (Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase) && Enum.TryParse(value, ingoreCase, out result))
        || Fail(defaultValue, out result);

    /// <summary>
    /// The Integer style allows outer spaces and a leading sign only: " -42 " gives -42 for an int,
    /// while "1,000", "4.0" or a number too large for T gives the default.
    /// </summary>
    private static bool ParseWhole<T>(string? s, T defaultValue, out T result) where T : struct, IBinaryInteger<T> =>
        T.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out result) || Fail(defaultValue, out result);

    private static bool Fail<T>(T defaultValue, out T result)
    {
        result = defaultValue;
        return false;
    }
}
