/*
 * Holds the pushed values behind the State document, whose properties forward to this record. The
 * dictionaries are plain and can be replaced whole, unlike the observable, get-only ones in
 * StateMessage. The Wire numbers 0 to 11 pair each property with its namesake there, so a number
 * must not move on one side alone.
 */
namespace Velmora.Brenhold;

/// <summary>The pushed part of the state document, as the server holds it.</summary>
public sealed class StateMessageEx : ObservableRecord
{
    static StateMessageEx() => RecordDictionaries.EnsureNamed();

    /// <summary>
    /// Only this property reports its own assignment through Set; assigning a dictionary below is a
    /// plain store.
    /// </summary>
    [Wire(0)]
    public int UnlockedLevelChapters { get; set => Set(ref field, value); }

    [Wire(1)]
    public Dictionary<int, LevelChapterState> LevelChapterStates { get; set; } = [];

    [Wire(2)]
    public Dictionary<int, LevelState> LevelStates { get; set; } = [];

    [Wire(3)]
    public Dictionary<int, MissionMessage> AvatarMissions { get; set; } = [];

    [Wire(4)]
    public Dictionary<string, AdvertisementItemState> AdItemStates { get; set; } = [];

    [Wire(5)]
    public Dictionary<int, MissionMessage> DailyMissions { get; set; } = [];

    [Wire(6)]
    public Dictionary<int, LevelMissionMessage> AchievementMissions { get; set; } = [];

    [Wire(7)]
    public Dictionary<int, MissionMessage> PlayerLevelMissions { get; set; } = [];

    [Wire(8)]
    public Dictionary<string, GachaWeightItem> GachaWeightItems { get; set; } = [];

    [Wire(9)]
    public Dictionary<int, BattleGachaBoxItem> BattleGachaBoxItems { get; set; } = [];

    [Wire(10)]
    public Dictionary<string, FreeGlodRewardItem> FreeGlodRewardItems { get; set; } = [];

    [Wire(11)]
    public Dictionary<int, RankItemData> RankDataItems { get; set; } = [];
}
