namespace Velmora.Brenhold;

/// <summary>What every mission row has: an id and the counter that it measures.</summary>
public abstract class MissionData
{
    public int MissionID;
    public string Description = "";
    public KPIType Type;
}

/// <summary>The root of "Common/MissionData".</summary>
public sealed class MissionContainer : TableContainer
{
    public List<DailyMissionData> DailyMissions = [];
    public List<AchievementMissionData> AchievementMissions = [];
}
