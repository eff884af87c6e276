/*
 * Measures a range and draws random values from it.
 */
namespace Velmora.Brenhold;

/// <summary>A closed range of numbers.</summary>
public sealed class Range
{
    public float MinValue;
    public float MaxValue;

    /// <summary>
    /// Counts whole numbers with both ends included: 2 to 5 gives 4.
    /// </summary>
    public float Amount() => MathF.Abs(MaxValue - MinValue) + 1;

    public float RangeValue() => Dice.Range(MinValue, MaxValue);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
    /// </summary>
    public int RangeValue2Int() => (int)MathF.Round(RangeValue(), MidpointRounding.ToEven);
}
