namespace Velmora.Brenhold;

/// <summary>A mission that may be drawn for a day.</summary>
public sealed class DailyMissionData : MissionData
{
    public DailyMissionType MissionType;
    public int TargetValue;
    public int ActivityScore;
    public List<Reward> Rewards = [];
    public string? GotoWayItemID;
}

/// <summary>The groups that daily missions are drawn from.</summary>
public enum DailyMissionType
{
    Game,
    Level,
    Collect,
}
