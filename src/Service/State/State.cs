/*
 * Gives the server one typed way into the player's progress. Apart from the two tutorial values,
 * the properties hold nothing of their own: they read and write the StateMessageEx in message, so
 * a change made through a returned dictionary changes the document itself. The methods below work
 * on those same dictionaries, looking a record up by its key and then adding, changing or
 * replacing it.
 */
namespace Velmora.Brenhold;

/// <summary>The document of the player's progress: levels, missions, tutorial and timers.</summary>
public sealed class State : Document<StateMessageEx>
{
    private static readonly ILogger logger = new OstrelLogger(typeof(State));

    // The two tutorial values are saved, but never pushed.
    public int TutorialState { get; set; }

    public uint TutorialFlag { get; set; }

    public Dictionary<int, LevelChapterState> LevelChapterStates
    {
        get => message.LevelChapterStates;
        set => message.LevelChapterStates = value;
    }

    public Dictionary<int, LevelState> LevelStates { get => message.LevelStates; set => message.LevelStates = value; }

    public Dictionary<int, MissionMessage> AvatarMissions
    {
        get => message.AvatarMissions;
        set => message.AvatarMissions = value;
    }

    public Dictionary<string, AdvertisementItemState> AdItemStates
    {
        get => message.AdItemStates;
        set => message.AdItemStates = value;
    }

    public Dictionary<int, MissionMessage> DailyMissions { get => message.DailyMissions; set => message.DailyMissions = value; }

    public Dictionary<int, LevelMissionMessage> AchievementMissions
    {
        get => message.AchievementMissions;
        set => message.AchievementMissions = value;
    }

    public Dictionary<int, MissionMessage> PlayerLevelMissions
    {
        get => message.PlayerLevelMissions;
        set => message.PlayerLevelMissions = value;
    }

    public Dictionary<string, GachaWeightItem> GachaWeightItems
    {
        get => message.GachaWeightItems;
        set => message.GachaWeightItems = value;
    }

    public Dictionary<int, BattleGachaBoxItem> BattleGachaBoxItems
    {
        get => message.BattleGachaBoxItems;
        set => message.BattleGachaBoxItems = value;
    }

    public Dictionary<string, FreeGlodRewardItem> FreeGlodRewardItems
    {
        get => message.FreeGlodRewardItems;
        set => message.FreeGlodRewardItems = value;
    }

    public Dictionary<int, RankItemData> RankDataItems { get => message.RankDataItems; set => message.RankDataItems = value; }

    /// <summary>The number of solved story levels.</summary>
    public int UnlockedLevelChapters
    {
        get => message.UnlockedLevelChapters;
        // The write goes through Forward with the current value, the new value and the assignment,
        // while the dictionary setters assign to the message directly.
        set => Forward(UnlockedLevelChapters, value, v => message.UnlockedLevelChapters = v);
    }

    /// <summary>
    /// Reads LevelChapterStates, not LevelStates, despite the name. An unknown level gives null,
    /// which ModifyLevelState uses to tell a missing record from an existing one.
    /// </summary>
    public LevelChapterState? GetLevelState(int levelID) => LevelChapterStates.GetValueOrDefault(levelID);

    public MissionMessage? GetDailyMission(int missionID) => DailyMissions.GetValueOrDefault(missionID);

    /// <summary>Changes a level's record. A level without one gets a locked record instead, whatever was asked for.</summary>
    public void ModifyLevelState(int id, bool isNew, bool isUnlock, int starNum)
    {
        if (GetLevelState(id) is not { } level)
        {
            // Add cannot meet a duplicate key, because the lookup has just failed. If level 7 has
            // no record, ModifyLevelState(7) only creates one, and it takes a second call to
            // unlock it.
            LevelChapterStates.Add(id, new LevelChapterState { LevelChapterID = id });
            return;
        }

        // The values must be set before the clone below is taken, or the stored copy would carry
        // the old ones.
        level.IsUnlock = isUnlock;
        level.IsNew = isNew;
        level.LevelChapterStarNumber = starNum;

        // A new object is pushed as a removal and an addition, which is what refreshes the level list.
        LevelChapterStates[id] = JsonExtension.Clone(level);
    }

    /// <summary>Unlocks a level, with no stars.</summary>
    public void ModifyLevelState(int id) => ModifyLevelState(id, GetLevelState(id) is { IsNew: true }, isUnlock: true, starNum: 0);

    public void AddFreeGoldReward(string id, DateTime date)
    {
        // TryAdd leaves an existing entry alone, so a repeated reward keeps its object and only
        // its date moves on.
        FreeGlodRewardItems.TryAdd(id, new FreeGlodRewardItem { Id = id });
        FreeGlodRewardItems[id].LastFetchDate = date;
    }

    /// <summary>
    /// The indexer replaces whatever box already has this index, where Add would throw.
    /// </summary>
    public void AddBattleGachaBox(int index, string id, DateTime date) =>
        BattleGachaBoxItems[index] = new BattleGachaBoxItem { Index = index, ItemID = id, UnlockDate = date };

    public void DelBattleGachaBox(int index)
    {
        // Remove returns false for an index without a box, which is logged and otherwise ignored.
        if (!BattleGachaBoxItems.Remove(index))
        {
            logger.Warn("Invalid index key {0}", index);
        }
    }

    /// <summary>Does nothing: progress outlives a run.</summary>
    public void Reset() { }
}
