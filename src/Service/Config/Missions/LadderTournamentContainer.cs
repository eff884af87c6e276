namespace Velmora.Brenhold;

/// <summary>The root of "Common/LadderTournament".</summary>
public sealed class LadderTournamentContainer : TableContainer
{
    public List<LadderGroupData> Groups = [];
    public List<LadderRewardData> Rewards = [];
    public List<LadderMissionData> Missions = [];
}

/// <summary>One rung of the ladder.</summary>
public sealed class LadderGroupData
{
    public LadderTournamentGroup Group;
    public string Name = "";
    public string IconName = "";
    public string MissionID = "";
    public ObjectDataColumn<string>? RankRewardColumn;
}

/// <summary>The mission of a rung.</summary>
public sealed class LadderMissionData
{
    public string MissionID = "";
    public string Description = "";
    public string TypeIconName = "";
    public KPIType Type;
    public string TypeFormatDescription = "";
    public int TargetValue;
    public List<Reward> Rewards = [];
}

/// <summary>What a rank on the ladder pays.</summary>
public sealed class LadderRewardData
{
    public string RewardID = "";
    public List<Reward> Rewards = [];
}
