using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>The client's copy of the state document, which screens can watch.</summary>
public sealed class StateMessage : ObservableRecord
{
    public int UnlockedLevelChapters { get; set => Set(ref field, value); }

    public ObservableDictionary<int, LevelChapterState> LevelChapterStates { get; } = [];

    public ObservableDictionary<int, LevelState> LevelStates { get; } = [];

    public ObservableDictionary<int, MissionMessage> AvatarMissions { get; } = [];

    public ObservableDictionary<string, AdvertisementItemState> AdItemStates { get; } = [];

    public ObservableDictionary<int, MissionMessage> DailyMissions { get; } = [];

    public ObservableDictionary<int, LevelMissionMessage> AchievementMissions { get; } = [];

    public ObservableDictionary<int, MissionMessage> PlayerLevelMissions { get; } = [];

    public ObservableDictionary<string, GachaWeightItem> GachaWeightItems { get; } = [];

    public ObservableDictionary<int, BattleGachaBoxItem> BattleGachaBoxItems { get; } = [];

    public ObservableDictionary<string, FreeGlodRewardItem> FreeGlodRewardItems { get; } = [];

    public ObservableDictionary<int, RankItemData> RankDataItems { get; } = [];
}
