/*
 * Builds display models from the level and advertisement tables, then keeps them and the mission
 * models in step with StateMsg. A push from ClientService is deserialized into StateMsg, whose
 * dictionaries raise change events; the handlers here pass the new record to the matching model,
 * or create and drop mission models. CreateInstance reads the tables, so they must be loaded
 * first, and it is meant to run once because AdItemModelDic.Add rejects a key it already holds.
 * Claims go the other way, from a row's command to the server.
 */
namespace Velmora.Brenhold;

/// <summary>The client's copy of the player's progress, the models that show it, and the rule for which level comes next.</summary>
public sealed class GameStateManager
{
    private readonly Dictionary<int, DailyMissionsItemModel> dailyMissionsItemModelDic = [];

    private GameStateManager()
    {
    }

    public static GameStateManager Instance => Registry.Get<GameStateManager>();

    public StateMessage StateMsg { get; } = new();

    /// <summary>The level after the one on screen, but never beyond the first unsolved or the last one.</summary>
    public LevelData? NextLevel
    {
        get
        {
            // With 10 levels and 4 unlocked, this is 5; with 10 unlocked, the sum of 11 is capped
            // at 10.
            int furthest = Math.Min(StateMsg.UnlockedLevelChapters + 1, LevelCount);
            // A negative index means that no level is on screen, so the furthest is taken. With
            // furthest at 5, level 2 leads to 3, and level 5 stays at 5.
            return GameDataSet.Instance.GetLevelDataWithIndex(LevelOnScreen < 0 ? furthest : Math.Min(LevelOnScreen + 1, furthest));
        }
    }

    /// <summary>Whether the last level is on screen and solved.</summary>
    public bool IsLastLevel => Math.Min(LevelOnScreen, StateMsg.UnlockedLevelChapters) >= LevelCount;

    public ObservableList<LevelChapterModel> LevelChapterList { get; } = [];

    public Dictionary<int, LevelChapterModel> LevelChapterDic { get; } = [];

    public ObservableList<LevelItemModel> LevelNodeList { get; } = [];

    public Dictionary<int, LevelItemModel> LevelNodeDic { get; } = [];

    public Dictionary<string, AdvertisementItemModel> AdItemModelDic { get; } = [];

    public Dictionary<int, AvatarMissionItemModel> AvatarMissionsItemModelDic { get; } = [];

    public ObservableList<DailyMissionsItemModel> DailyMissionsItemModelList { get; } = [];

    /// <summary>The daily mission whose reward was claimed last.</summary>
    public DailyMissionsItemModel? SelectedDailyMissionItemModel { get; private set; }

    private static int LevelCount => GameDataSet.Instance.levelDataDictionary.Count;

    /// <summary>
    /// The -1 for a missing play view model is what NextLevel tests for; it also keeps IsLastLevel
    /// false, as no count is below zero.
    /// </summary>
    private static int LevelOnScreen => PlayLevelViewModel.Instance?.CurLevelIndex ?? -1;

    public void CreateInstance()
    {
        foreach (var (id, row) in GameDataSet.Instance.levelDataDictionary)
        {
            // The inner assignment puts the same object into the dictionary and the list, so a
            // state set through the dictionary shows in the list.
            LevelChapterList.Add(LevelChapterDic[id] = new LevelChapterModel(id));
            LevelNodeList.Add(LevelNodeDic[id] = new LevelItemModel(row));
        }

        foreach (var row in GameDataSet.Instance.advertisementItemCategoryDictionary.Values)
        {
            AdItemModelDic.Add(row.ItemID, new AdvertisementItemModel(row.ItemID));
        }

        // The handlers are attached once the level and advertisement models exist and before
        // pushes are accepted, so the first push finds models to update.
        StateMsg.LevelChapterStates.CollectionChanged += OnLevelChaptersChanged;
        StateMsg.LevelStates.CollectionChanged += OnLevelStatesChanged;
        StateMsg.AdItemStates.CollectionChanged += OnAdStatesChanged;
        StateMsg.AvatarMissions.CollectionChanged += OnAvatarMissionsChanged;
        StateMsg.DailyMissions.CollectionChanged += OnDailyMissionsChanged;
        ClientService.Instance.PushStateDataEvent += StateMsg.Deserialize;
    }

    /// <summary>
    /// StateMsg is the same object for the whole life of this instance, so this delegate equals the
    /// one added in CreateInstance and is found.
    /// </summary>
    public void ClearInstance() => ClientService.Instance.PushStateDataEvent -= StateMsg.Deserialize;

    public LevelChapterState? GetLevelChapterState(int levelID) =>
        StateMsg.LevelChapterStates.TryGetValue(levelID, out var state) ? state : null;

    /// <summary>
    /// Goes from the category to its table row and from the row's ItemID to the model; a miss at
    /// either step gives null.
    /// </summary>
    public AdvertisementItemModel? GetAdvertisementItemModel(AdCategory category) =>
        GameDataSet.Instance.GetAdvertisementItemData(category) is { } row ? AdItemModelDic.GetValueOrDefault(row.ItemID) : null;

    public AvatarMissionItemModel? GetAvatarMissionItem(int missionID)
    {
        // A miss leaves mission null, which is logged and then returned, so callers must cope with
        // null.
        if (!AvatarMissionsItemModelDic.TryGetValue(missionID, out var mission))
        {
            Log.Error("Avatar Mission is null, MissionID = " + missionID);
        }

        return mission;
    }

    private void OnLevelChaptersChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        foreach (var (_, state) in change.Added<int, LevelChapterState>())
        {
            // The model takes no state from here but looks it up again through
            // GetLevelChapterState. An id without a model is skipped.
            LevelChapterDic.GetValueOrDefault(state.LevelChapterID)?.ModifyState();
        }
    }

    private void OnLevelStatesChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        // Added records are enough here, because SetStateMsg subscribes the model to later changes
        // of the unlock state inside the record.
        foreach (var (_, state) in change.Added<int, LevelState>())
        {
            LevelNodeDic.GetValueOrDefault(state.LevelID)?.SetStateMsg(state);
        }
    }

    private void OnAdStatesChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        foreach (var (id, state) in change.Added<string, AdvertisementItemState>())
        {
            AdItemModelDic.GetValueOrDefault(id)?.SetItemState(state);
        }
    }

    private void OnAvatarMissionsChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        // A reset carries no old items, so the loop over Removed would find nothing to drop.
        if (change.Action == NotifyCollectionChangedAction.Reset)
        {
            AvatarMissionsItemModelDic.Clear();
        }

        foreach (var (id, _) in change.Removed<int, MissionMessage>())
        {
            AvatarMissionsItemModelDic.Remove(id);
        }

        foreach (var (id, mission) in change.Added<int, MissionMessage>())
        {
            // A mission without a table row gets no model, so a lookup under its id finds nothing.
            if (GameDataSet.Instance.GetAvatarMissionData(mission.MissionID) is not null)
            {
                AvatarMissionsItemModelDic[id] = new AvatarMissionItemModel(mission);
            }
        }
    }

    private void OnDailyMissionsChanged(object sender, NotifyCollectionChangedEventArgs change)
    {
        foreach (var (id, _) in change.Removed<int, MissionMessage>())
        {
            RemoveDailyRow(id);
        }

        foreach (var (id, mission) in change.Added<int, MissionMessage>())
        {
            // Rows outlast a reset of the missions, so the id may still have one.
            RemoveDailyRow(id);
            if (GameDataSet.Instance.GetDailyMissionData(mission.MissionID) is not null)
            {
                var row = new DailyMissionsItemModel(mission) { GoToTaskMenu = new RelayCommand(() => { }) };
                // Set after construction, because the lambda captures row, which cannot be used
                // inside its own initializer.
                row.GetAwardCommand = new RelayCommand(() => Claim(row));
                DailyMissionsItemModelList.Add(dailyMissionsItemModelDic[id] = row);
            }
        }
    }

    private void RemoveDailyRow(int id)
    {
        // The dictionary hands back the instance that the list holds, which lets the list entry be
        // found. An unknown id changes nothing.
        if (dailyMissionsItemModelDic.Remove(id, out var row))
        {
            DailyMissionsItemModelList.Remove(row);
        }
    }

    private void Claim(DailyMissionsItemModel row)
    {
        // An uncompleted mission fails the first test and a claimed one the second, so neither
        // sends a request.
        if (row.IsDone && !row.IsGetAward)
        {
            // Recorded when the request is sent, not when the server confirms it. The row's own
            // state changes later, through its record.
            SelectedDailyMissionItemModel = row;
            ClientService.Instance.ServerService.ClaimDailyMission(row.NestMissionMsg.MissionID);
        }
    }
}
