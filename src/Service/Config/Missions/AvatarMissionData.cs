namespace Velmora.Brenhold;

/// <summary>A mission that unlocks an avatar.</summary>
public sealed class AvatarMissionData : MissionData
{
    public string AchievmentName = "";
    public int InitialValue;
    public int TargetValue;
    public int DisPlayTargetValue;
}

/// <summary>The root of "Common/AvatarMissionData".</summary>
public sealed class AvatarMissionContainer : TableContainer
{
    public List<AvatarMissionData> AvatarMissions = [];
}
