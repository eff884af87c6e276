/*
 * Offers stateless helpers for swapping, shuffling a list in place, comparing and clamping
 * numbers, and testing a point against a triangle.
 */
namespace Velmora;

/// <summary>Small pieces of arithmetic.</summary>
public static class MathUtility
{
    public static void Swap<T>(ref T a, ref T b) => Utility.Swap(ref a, ref b);

    public static void Shuffle<T>(IList<T> list)
    {
        // Each pass swaps a drawn item into the last open place, which later passes leave alone.
        for (int last = list.Count - 1; last > 0; last--)
        {
            int drawn = Dice.Range(0, last + 1);
            (list[drawn], list[last]) = (list[last], list[drawn]);
        }
    }

    /// <summary>
    /// The comparison is strict, so an epsilon of 0 rejects even equal values.
    /// </summary>
    public static bool Approximately(float a, float b, float epsilon) => MathF.Abs(a - b) < epsilon;

    public static long ClampLong(long value, long min, long max) => value < min ? min : Math.Min(value, max);

    /// <summary>Points on the edges count as inside.</summary>
    public static bool CheckPointInTriangle(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        Vector2 e0 = c - a, e1 = b - a, e2 = point - a;
        float d00 = Vector2.Dot(e0, e0), d01 = Vector2.Dot(e0, e1), d02 = Vector2.Dot(e0, e2);
        float d11 = Vector2.Dot(e1, e1), d12 = Vector2.Dot(e1, e2);
        float determinant = (d00 * d11) - (d01 * d01);
        // Here u and v are the shares of the edges a-c and a-b that lead to the point. For a
        // (0,0), b (4,0), c (0,4) and point (1,1), both are 64 / 256 = 0.25, so it is inside.
        float u = ((d11 * d02) - (d01 * d12)) / determinant;
        float v = ((d00 * d12) - (d01 * d02)) / determinant;
        return u >= 0 && v >= 0 && u + v <= 1;
    }
}
