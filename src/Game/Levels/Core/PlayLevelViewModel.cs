namespace Velmora.Brenhold;

/// <summary>The play screen: holds one level at a time, sells hints and skips, and turns a solution into progress.</summary>
public sealed class PlayLevelViewModel : BindableScenard
{
    public const string BindingName = "PlayLevelViewModel";

    private const int HintPrice = 1;
    private const int SkipPrice = 2;
    private const int SuccessDelay = 1500;
    private const int SettleDelay = 500;

    public RectTransform contentNode = null!;

    private readonly HashSet<LevelData> awaitingDialog = [];
    private LevelData? curLevelData;
    private ALevelHandle? levelHandle;
    private DateTime startLevelTime;
    private bool autoSkip;
    private bool isUseKey;
    private ScheduledTask? collecting;

    public static PlayLevelViewModel? Instance => SceneSingleton.Find<PlayLevelViewModel>();

    public int Level => curLevelData?.LevelIndex ?? 0;

    public int CurLevelIndex => curLevelData?.LevelIndex ?? -1;

    public int CurUnlockIndex => GameStateManager.Instance.StateMsg.UnlockedLevelChapters;

    /// <summary>From the solution of the level on screen until the next one is loaded.</summary>
    public bool Finish { get; private set => SetProperty(ref field, value); }

    /// <summary>From the winning move on the level on screen, which may come before its pay-off ends in <see cref="Finish"/>.</summary>
    public bool IsWon => Finish || levelHandle?.Won == true;

    public ICommand TipsCommand => field ??= new RelayCommand(TipsCommandHandle);

    public ICommand SkipCommand => field ??= new RelayCommand(SkipCommandHandle);

    public ICommand RetryCommand => field ??= new RelayCommand(RetryCommandHandle);

    public ICommand BackCommand => field ??= new RelayCommand(() => ScreenManagerEx.Instance?.PopState());

    public void PlayLevel(LevelData? data)
    {
        Utils.OpenAd(AdCategory.MainMenuBanner, null);
        bool another = data != curLevelData;
        Unload();
        isUseKey = false;
        Finish = false;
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
    }

    public void RetryCommandHandle()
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

    protected override void OnQuit() => RecordAwaitedSolution();

    /// <summary>A solution whose dialog has not come yet is recorded now, before the save's last write.</summary>
    public void RecordAwaitedSolution()
    {
        if ((IsWon ? awaitingDialog.Append(curLevelData) : awaitingDialog).Max(level => level?.LevelIndex) is { } solved)
        {
            RecordSolution(solved);
        }
    }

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
        if (levelHandle is not null)
        {
            // Left during its pay-off, a won level is finished now, or its solution would go with it.
            if (levelHandle.Won)
            {
                FinishLevel();
            }

            levelHandle.Release();
            levelHandle.finish -= FinishLevel;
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
        copy.Get<IDataContext>()!.Source = levelHandle;
    }

    private void FinishLevel()
    {
        if (Finish || curLevelData is not { } solved)
        {
            return;
        }

        Finish = true;

        // An open hint or a resting finger would hide the pay-off.
        TipsMessageBox.Withdraw();
        Device.Current.LiftFingers();
        Report(new LevelTime { level = solved.LevelIndex, time = (TimeUtility.Now() - startLevelTime).TotalSeconds });

        // Until the dialog opens, the player may pick another level, or retry this one and solve it again.
        if (awaitingDialog.Add(solved))
        {
            Utils.DelayCallBack(() => Celebrate(solved), SuccessDelay);
        }
    }

    private void Celebrate(LevelData solved)
    {
        // A skip has taken the dialog's place.
        if (!awaitingDialog.Remove(solved))
        {
            return;
        }

        TipsMessageBox.Withdraw();
        ExitGameMesaageBox.Withdraw();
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
        if (curLevelData is null)
        {
            return;
        }

        if (isUseKey)
        {
            TipsMessageBox.Instance?.Show(curLevelData);
            return;
        }

        if (PlayerCharacter.Instance.Gold >= HintPrice)
        {
            Charge(HintPrice);
            TipsMessageBox.Instance?.Show(curLevelData);
            isUseKey = true;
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
        if (GameStateManager.Instance.IsLastLevel)
        {
            MessageBoxManager.Instance?.Open(LevelSuccessMessageBox.AllSolvedBoxName, null);
            return;
        }

        // A level won already is left as its dialog would leave it, for nothing, and its dialog does not follow.
        bool won = IsWon;
        var skipped = curLevelData;
        if (!won && PlayerCharacter.Instance.Gold < SkipPrice)
        {
            Refuse(TranslationID.There_are_less_than_2_keys_to_skip);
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
                if (!won)
                {
                    Charge(SkipPrice);
                }
            }
        }
        else
        {
            PlayLevel(GameStateManager.Instance.NextLevel);
        }

        if (won && skipped is not null)
        {
            awaitingDialog.Remove(skipped);
        }

        Report("button_skip");
    }
}
