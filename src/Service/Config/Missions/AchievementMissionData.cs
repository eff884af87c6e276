namespace Velmora.Brenhold;

/// <summary>A lasting mission with a target for each stage.</summary>
public sealed class AchievementMissionData : MissionData
{
    public string AchievmentName = "";
    public int MaxLevel;
    public int InitialValue;
    public ListDataColumn<long> TargetValues = new();
    public ListDataColumn<int> ActivityScores = new();
    public List<Reward> RewardIDList = [];
    public string? GotoWayItemID;
}
