namespace Velmora.Brenhold;

/// <summary>The play screen: holds one level at a time, sells hints and skips, and turns a solution into progress.</summary>
public sealed class PlayLevelViewModel : BindableScenard
{
    public const string BindingName = "PlayLevelViewModel";

    private const int HintPrice = 1;
    private const int SkipPrice = 2;
    private const int SuccessDelay = 1500;
    private const int SettleDelay = 500;

    // Longer than a double click takes, so that its second tap does not act on the level that the first one loaded.
    private const int ComingDelay = 350;

    public RectTransform contentNode = null!;

    private LevelData? curLevelData;
    private ALevelHandle? levelHandle;
    private DateTime startLevelTime;
    private bool autoSkip;
    private bool isUseKey;
    private ScheduledTask? collecting;
    private Routine? celebration;
    private ScheduledTask? coming;

    public static PlayLevelViewModel? Instance => SceneSingleton.Find<PlayLevelViewModel>();

    public int Level => curLevelData?.LevelIndex ?? 0;

    public int CurLevelIndex => curLevelData?.LevelIndex ?? -1;

    public int CurUnlockIndex => GameStateManager.Instance.StateMsg.UnlockedLevelChapters;

    /// <summary>From the solution of the level on screen until the next one is loaded.</summary>
    public bool Finish { get; private set => SetProperty(ref field, value); }

    /// <summary>From the winning move on the level on screen, which may come before its pay-off ends in <see cref="Finish"/>.</summary>
    public bool IsWon => Stage is PlayStage.Won or PlayStage.PayingOff or PlayStage.DialogShown;

    public PlayStage Stage
    {
        get;
        private set
        {
            field = value;
            Hush();
        }
    } = PlayStage.Playing;

    /// <summary>Whether a hint has been paid for on this try, so that it opens again for nothing.</summary>
    public bool HintPaid { get => isUseKey; private set => SetProperty(ref isUseKey, value); }

    /// <summary>The stage takes no moves once the level is solved, nor while it is coming on or a dialog is about to cover it.</summary>
    public bool Hushed { get; private set => SetProperty(ref field, value); }

    /// <summary>A quit now would record the level on show.</summary>
    public bool KeepsOnQuit => PlayFlow.Answer(Stage, PlayRoad.Quit) == PlayAnswer.Keep;

    public ICommand TipsCommand => field ??= new RelayCommand(TipsCommandHandle);

    public ICommand SkipCommand => field ??= new RelayCommand(SkipCommandHandle);

    public ICommand RetryCommand => field ??= new RelayCommand(RetryCommandHandle);

    public ICommand BackCommand => field ??= new RelayCommand(() => ScreenManagerEx.Instance?.PopState());

    public void PlayLevel(LevelData? data)
    {
        Utils.OpenAd(AdCategory.MainMenuBanner, null);
        bool another = data != curLevelData;
        Unload();
        HintPaid = false;
        Finish = false;
        Step(PlayEvent.Loaded);
        ErrorController.Instance?.Clear();
        curLevelData = data;
        Load(data);
        ContentStore.Current.ReleaseUnused();
        if (another)
        {
            // A retry keeps what the level drew, to be quick. Another level lets go of the last one's pictures once it has
            // shown itself: those that it has not drawn in two frames are the last level's.
            var app = Application.Current;
            app.Post(() => app.Post(ContentStore.Current.ReleaseUndrawn));
            collecting?.Stop();
            collecting = Utils.DelayCallBack(CollectTheLastLevel, SettleDelay);
        }

        NotifyAllPropertiesChanged();
        startLevelTime = TimeUtility.Now();
        coming?.Stop();
        coming = Utils.DelayCallBack(() => Step(PlayEvent.Shown), ComingDelay);
    }

    /// <summary>
    /// Takes a road out of the level on show, to the level that <paramref name="to"/> names once a won level is recorded.
    /// False when the road goes nowhere.
    /// </summary>
    public bool Leave(PlayRoad road, Func<LevelData?> to)
    {
        if (!Accept(road))
        {
            return false;
        }

        PlayLevel(to());
        return true;
    }

    /// <summary>Whether a road is taken now; a won level that it leaves is recorded first.</summary>
    public bool Accept(PlayRoad road)
    {
        switch (PlayFlow.Answer(Stage, road, DialogComing))
        {
            case PlayAnswer.Drop:
                return false;
            case PlayAnswer.Keep:
                Keep();
                break;
        }

        return true;
    }

    public void RetryCommandHandle()
    {
        if (Accept(PlayRoad.Retry))
        {
            StartAgain();
        }
    }

    /// <summary>Loads the level on show afresh, as Retry does; a level's own rule calls it, as a trap does, at any time.</summary>
    public void StartAgain()
    {
        Utils.OpenAd(AdCategory.ResetLevel, null);
        PlayLevel(curLevelData);
        Report("button_retry");
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnStart()
    {
        BindUtility.AddSource(this, BindingName);
        ClientService.Instance.ReplyEndStoryLevelEvent += OnStoryLevelEnded;
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    /// <summary>A solution whose dialog has not come yet is recorded now, before the save's last write.</summary>
    protected override void OnQuit() => Accept(PlayRoad.Quit);

    protected override void OnUpdate() => Hush();

    protected override void OnDestroy() => ClientService.Instance.ReplyEndStoryLevelEvent -= OnStoryLevelEnded;

    /// <summary>
    /// Once another level has stayed on show for a moment, the young objects are mostly the last level's. Collected then,
    /// their memory goes back to the system at once, not some levels later; levels loaded one after another, as a bench
    /// does, are not slowed by it.
    /// </summary>
    private static void CollectTheLastLevel() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: true);

    private static void Report(object analyticsEvent) => AnalyticsManager.Instance?.SendEvent(analyticsEvent);

    private static void Refuse(int textId) => ToastController.Instance?.Show(Localization.Instance.Get(textId));

    private static void Charge(int gold) => LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, -gold);

    // The day's gift, once decided, covers the screen a moment later.
    private static bool DialogComing => ScreenManagerEx.Instance?.StateDue == true;

    private void Hush() => Hushed = Stage is not (PlayStage.Playing or PlayStage.Won) || DialogComing;

    private void Step(PlayEvent happened)
    {
        if (PlayFlow.After(Stage, happened) is { } next)
        {
            Stage = next;
        }
    }

    /// <summary>The won level is left before its dialog: it is recorded now, and the dialog does not follow.</summary>
    private void Keep()
    {
        celebration?.Stop();
        if (Stage == PlayStage.Won)
        {
            ReportTime();
        }

        if (curLevelData is { } solved)
        {
            RecordSolution(solved.LevelIndex);
        }
    }

    private void ReportTime() =>
        Report(new LevelTime { level = Level, time = (TimeUtility.Now() - startLevelTime).TotalSeconds });

    /// <summary>Ends the story level when the solved one is the newest; an older one has been recorded already.</summary>
    private void RecordSolution(int solvedIndex)
    {
        // A screen tried without a server has nothing to record.
        if (solvedIndex > CurUnlockIndex && LocalServerService.Instance.IsRunning)
        {
            LocalServerService.Instance.EndStoryLevel(null);
        }
    }

    private void Unload()
    {
        celebration?.Stop();
        if (levelHandle is not null)
        {
            levelHandle.Release();
            levelHandle.finish -= FinishLevel;
            levelHandle.clinched -= Clinched;
            levelHandle = null;
            Utils.ClearAllChilds(contentNode);
        }

        Device.Current.LiftFingers();
    }

    private void Load(LevelData? data)
    {
        string path = $"Prefabs/Levels/{data?.LevelFormet}";
        var template = ContentStore.Current.FindTemplate(path);
        if (data is null || template?.Get<ALevelHandle>() is null || template.Get<IDataContext>() is null)
        {
            Log.Error($"\"{path}\" is not a level template with a level component and a data context");
            return;
        }

        var copy = template.Copy(contentNode.Owner);
        copy.Transform.Scale = Vector2.One;
        copy.Transform.SetOffsets(Vector2.Zero, Vector2.Zero);
        levelHandle = copy.Get<ALevelHandle>()!;
        levelHandle.Init(data);
        levelHandle.finish += FinishLevel;
        levelHandle.clinched += Clinched;
        copy.Get<IDataContext>()!.Source = levelHandle;
    }

    private void Clinched() => Step(PlayEvent.Clinched);

    private void FinishLevel()
    {
        if (PlayFlow.After(Stage, PlayEvent.Finished) is not { } next || curLevelData is not { } solved)
        {
            return;
        }

        Stage = next;
        Finish = true;

        // An open hint or a resting finger would hide the pay-off.
        TipsMessageBox.Withdraw();
        Device.Current.LiftFingers();
        ReportTime();
        celebration = StartRoutine(Celebrate(solved));
    }

    private IEnumerable<Wait> Celebrate(LevelData solved)
    {
        yield return Wait.Seconds(SuccessDelay / 1000.0);
        Step(PlayEvent.DialogDue);
        TipsMessageBox.Withdraw();

        // One dialog at a time: the question whether to leave goes first, as the success dialog leads on to another level.
        // Meanwhile the level counts as recorded, and so it is.
        ExitGameMesaageBox.Withdraw();
        if (ScreenManagerEx.Instance?.IsPanelSeen(ExitGameMesaageBox.BindingName) == true)
        {
            RecordSolution(solved.LevelIndex);
            while (ScreenManagerEx.Instance?.IsPanelSeen(ExitGameMesaageBox.BindingName) == true)
            {
                yield return Wait.NextFrame;
            }
        }

        LevelSuccessMessageBox.Instance?.Show(solved);
        RecordSolution(solved.LevelIndex);
    }

    private void OnStoryLevelEnded(LevelResult result)
    {
        if (result == LevelResult.Success && autoSkip)
        {
            PlayLevel(GameStateManager.Instance.NextLevel);
            autoSkip = false;
        }
    }

    private void TipsCommandHandle()
    {
        if (curLevelData is null || !Accept(PlayRoad.Hint))
        {
            return;
        }

        if (HintPaid)
        {
            TipsMessageBox.Instance?.Show(curLevelData);
            return;
        }

        if (PlayerCharacter.Instance.Gold >= HintPrice)
        {
            Charge(HintPrice);
            TipsMessageBox.Instance?.Show(curLevelData);
            HintPaid = true;
        }
        else
        {
            Refuse(TranslationID.Insufficient_keys);
            ScreenManagerEx.Instance?.PushState(ScreenPanelsContainer.ShopPanel);
        }

        Report("button_tips");
    }

    private void SkipCommandHandle()
    {
        // A won level is left for nothing, as its dialog would leave it.
        var answer = PlayFlow.Answer(Stage, PlayRoad.Skip, DialogComing);
        bool last = GameStateManager.Instance.IsLastLevel;
        if (answer == PlayAnswer.Take && !last && !IsWon && PlayerCharacter.Instance.Gold < SkipPrice)
        {
            Refuse(TranslationID.There_are_less_than_2_keys_to_skip);
            return;
        }

        if (!Accept(PlayRoad.Skip))
        {
            return;
        }

        if (last)
        {
            MessageBoxManager.Instance?.Open(LevelSuccessMessageBox.AllSolvedBoxName, null);
            return;
        }

        if (CurLevelIndex > CurUnlockIndex)
        {
            // The server answers within the call, and its answer loads the next level.
            // Paid for and solved in one operation, so that the save never keeps only one of them.
            autoSkip = true;
            using (LocalServerService.Instance.Together())
            {
                LocalServerService.Instance.EndStoryLevel(null);
                Charge(SkipPrice);
            }
        }
        else
        {
            PlayLevel(GameStateManager.Instance.NextLevel);
        }

        Report("button_skip");
    }
}
