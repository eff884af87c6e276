/*
 * Holds the receiving side of the state document in a form that reports changes. The dictionaries
 * have no setters, so a screen can keep watching one instance while its contents change. Each Wire
 * number stands on the property of the same name, key type and value type as in StateMessageEx,
 * and the two lists have to be changed together.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>The client's copy of the state document, which screens can watch.</summary>
public sealed class StateMessage : ObservableRecord
{
    /// <summary>
    /// A static constructor runs before the first instance is created, so EnsureNamed has finished
    /// by then.
    /// </summary>
    static StateMessage() => RecordDictionaries.EnsureNamed();

    [Wire(0)]
    public int UnlockedLevelChapters { get; set => Set(ref field, value); }

    [Wire(1)]
    public ObservableDictionary<int, LevelChapterState> LevelChapterStates { get; } = [];

    [Wire(2)]
    public ObservableDictionary<int, LevelState> LevelStates { get; } = [];

    [Wire(3)]
    public ObservableDictionary<int, MissionMessage> AvatarMissions { get; } = [];

    [Wire(4)]
    public ObservableDictionary<string, AdvertisementItemState> AdItemStates { get; } = [];

    [Wire(5)]
    public ObservableDictionary<int, MissionMessage> DailyMissions { get; } = [];

    [Wire(6)]
    public ObservableDictionary<int, LevelMissionMessage> AchievementMissions { get; } = [];

    [Wire(7)]
    public ObservableDictionary<int, MissionMessage> PlayerLevelMissions { get; } = [];

    [Wire(8)]
    public ObservableDictionary<string, GachaWeightItem> GachaWeightItems { get; } = [];

    [Wire(9)]
    public ObservableDictionary<int, BattleGachaBoxItem> BattleGachaBoxItems { get; } = [];

    [Wire(10)]
    public ObservableDictionary<string, FreeGlodRewardItem> FreeGlodRewardItems { get; } = [];

    [Wire(11)]
    public ObservableDictionary<int, RankItemData> RankDataItems { get; } = [];
}
