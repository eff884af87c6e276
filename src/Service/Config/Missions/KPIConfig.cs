namespace Velmora.Brenhold;

/// <summary>How one counter moves a mission on, and when the mission is complete.</summary>
public sealed class KPIConfig
{
    public KPIType Type;
    public KPIValueOperation Operation;
    public KPICompleteFunction Function;
    public KPICategory Category;

    /// <summary>A second counter that receives the same value when an endless level ends.</summary>
    public KPIType RelatedType;

    public string Description = "";
}

/// <summary>How a reported value changes a mission's current value.</summary>
public enum KPIValueOperation
{
    Add,
    Overwrite,
    OverTop,
    EqualOverwrite,
}

/// <summary>The comparison of current value and target that completes a mission.</summary>
public enum KPICompleteFunction
{
    Never,
    Less,
    LessEqual,
    Greater,
    GreaterEqual,
    Equal,
    NotEqual,
    Always,
}

/// <summary>What a counter is about.</summary>
public enum KPICategory
{
    Game,
    Level,
    Character,
}

/// <summary>The root of "Common/KPIConfig".</summary>
public sealed class KPIContainer : TableContainer
{
    public List<KPIConfig> Configs = [];
}
