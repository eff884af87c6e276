/*
 * Describes player levels and carries their missions in the same table. GameDataSet indexes the
 * levels by Level and the missions by MissionID, so a repeat of either key fails the load.
 */
namespace Velmora.Brenhold;

/// <summary>A player level's title, mission and reward.</summary>
public sealed class PlayerLevelData
{
    public int Level;
    public int Score;
    public string Title = "";
    public string IconName = "";
    public string BarName = "";
    public string BarBgName = "";
    public int MissionID;
    public string MissionDesc = "";
    public List<Reward> Rewards = [];
}

/// <summary>The root of "Common/PlayerLevelData".</summary>
public sealed class PlayerLevelDataContainer : TableContainer
{
    public List<PlayerLevelData> PlayerLevels = [];
    public List<PlayerMissionData> PlayerMissions = [];
}
