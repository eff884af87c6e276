namespace Velmora.Brenhold;

/// <summary>The prices and the free interval of a graded box.</summary>
public sealed class GachaboxConfig
{
    public GachaboxType Type;
    public Payment OncePrice = new();
    public Payment MultiplePrice = new();
    public int MultipleCount;
    public int SpecialCount;
    public TimeSpan FreeInterval;
    public Reward? FixedReward;
}

/// <summary>The grade of a box. Not to be confused with <see cref="GachaBoxType"/>, its source.</summary>
public enum GachaboxType
{
    None,
    Normal,
    Middle,
    Advance,
}
