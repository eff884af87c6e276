using System.Globalization;
using System.Text;

namespace Velmora;

// Texts and numbers.
public static partial class Utils
{
    /// <summary>One byte for each character; a code above 255 is an error.</summary>
    public static byte[] ToByteArray(string str) => [.. str.Select(Convert.ToByte)];

    public static string ToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string ToHexString(int value) => $"{value:x}";

    public static string ToHexString(uint value) => $"{value:x}";

    /// <summary>A path cut to at most so many characters: its start and its end, with dots in place of the middle.</summary>
    public static string ShortenPath(string path, int most)
    {
        int kept = most - 3;
        return path.Length <= most ? path : $"{path[..(kept / 2)]}...{path[^(kept - kept / 2)..]}";
    }

    public static string DeleteHexPrefix(string text) => text.Replace("0x", "", StringComparison.Ordinal);

    public static int ToInt(string hex) => (int)ToUInt(hex);

    public static uint ToUInt(string hex) => uint.Parse(DeleteHexPrefix(hex), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    /// <summary>Scrambles a text; doing it again restores it.</summary>
    public static string XOR_EncryptDecrypt(string str, int key) => new([.. str.Select(character => (char)(character ^ key))]);

    public static long Max(long a, long b) => Math.Max(a, b);

    public static long Min(long a, long b) => Math.Min(a, b);

    public static bool FloatCompare(float a, float b) => MathUtility.Approximately(a, b, float.Epsilon);

    public static bool V3Equal(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 0.0001f;

    /// <summary>Keeps two decimal places.</summary>
    public static short FloatToShort(float f) => (short)(f * 100);

    public static float ShortToFloat(short s) => s / 100f;

    public static short FloatToShotNoPoint(float f) => (short)f;

    public static float ShortToFloatNoPoint(short s) => s;

    /// <summary>Raises each component to a power, keeping its sign.</summary>
    public static Vector3 Pow(Vector3 vector, float power)
    {
        return new Vector3(Signed(vector.X), Signed(vector.Y), Signed(vector.Z));

        float Signed(float value) => MathF.CopySign(MathF.Pow(MathF.Abs(value), power), value);
    }

    /// <summary>Degrees counter-clockwise from the x axis, above 0 and up to 360.</summary>
    public static float Dir2Angle(Vector2 dir)
    {
        float angle = float.RadiansToDegrees(MathF.Atan2(MathF.Abs(dir.Y), dir.X));
        return dir.Y > 0 ? angle : 360 - angle;
    }

    /// <summary>A copy whose entries were added in the order of their keys.</summary>
    public static Dictionary<TKey, TValue> DictionarySort<TKey, TValue>(
        IDictionary<TKey, TValue> dictionary, Comparison<TKey>? comparison = null)
        where TKey : notnull =>
        dictionary.OrderBy(entry => entry.Key, comparison is null ? null : Comparer<TKey>.Create(comparison)).ToDictionary();

    /// <summary>A masked integer.</summary>
    public readonly record struct AntiHackInt(ObscuredInt Value)
    {
        public static implicit operator AntiHackInt(int value) => new(value);

        public static implicit operator int(AntiHackInt number) => number.Value;

        public override int GetHashCode() => Value.GetHashCode();

        public override string ToString() => Value.ToString();
    }
}
