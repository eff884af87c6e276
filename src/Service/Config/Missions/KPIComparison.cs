/*
 * Decides whether a mission's value meets its target, according to the configured function.
 */
namespace Velmora.Brenhold;

/// <summary>Carries out the comparison that a <see cref="KPICompleteFunction"/> names.</summary>
public static class KPIComparison
{
    /// <summary>
    /// The value stands on the left: Less with value 3 and target 5 holds. Never has no case of its
    /// own and falls to the default, false.
    /// </summary>
    public static bool Holds(this KPICompleteFunction function, long value, long target) => function switch
    {
        KPICompleteFunction.Less => value < target,
        KPICompleteFunction.LessEqual => value <= target,
        KPICompleteFunction.Greater => value > target,
        KPICompleteFunction.GreaterEqual => value >= target,
        KPICompleteFunction.Equal => value == target,
        KPICompleteFunction.NotEqual => value != target,
        KPICompleteFunction.Always => true,
        _ => false,
    };
}
