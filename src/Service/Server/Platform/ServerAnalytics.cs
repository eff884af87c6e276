namespace Velmora.Brenhold;

/// <summary>Analytics events that have no parameters.</summary>
public enum AnalyticsType
{
    Luckyplate_Count_Rolled,
    Freegold_Count_Rolled,
    Dailysign_Count_Rolled,
    Gamebox_Count_Rolled,
    Freebox_Count_Rolled,
}

/// <summary>Analytics record of a newly solved level; it carries the number of levels solved.</summary>
public sealed class LevelSuccess
{
    [Wire(0)] public int levelID;
}

/// <summary>Analytics record of a claimed sign-in day.</summary>
public sealed class SignDay
{
    [Wire(0)] public int day;
}
