namespace Velmora.Brenhold;

/// <summary>The pushed part of the state document, as the server holds it.</summary>
public sealed class StateMessageEx : ObservableRecord
{
    public int UnlockedLevelChapters { get; set => Set(ref field, value); }

    public Dictionary<int, LevelChapterState> LevelChapterStates { get; set; } = [];

    public Dictionary<int, LevelState> LevelStates { get; set; } = [];

    public Dictionary<int, MissionMessage> AvatarMissions { get; set; } = [];

    public Dictionary<string, AdvertisementItemState> AdItemStates { get; set; } = [];

    public Dictionary<int, MissionMessage> DailyMissions { get; set; } = [];

    public Dictionary<int, LevelMissionMessage> AchievementMissions { get; set; } = [];

    public Dictionary<int, MissionMessage> PlayerLevelMissions { get; set; } = [];

    public Dictionary<string, GachaWeightItem> GachaWeightItems { get; set; } = [];

    public Dictionary<int, BattleGachaBoxItem> BattleGachaBoxItems { get; set; } = [];

    public Dictionary<string, FreeGlodRewardItem> FreeGlodRewardItems { get; set; } = [];

    public Dictionary<int, RankItemData> RankDataItems { get; set; } = [];
}
