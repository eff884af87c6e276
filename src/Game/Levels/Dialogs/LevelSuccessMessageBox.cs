/*
 * Show opens the box for a solved level and schedules Cheer, which sets off the particles and the
 * sound a little later. From the box the player goes on or retries, and both ways pass
 * PlayLevelViewModel a road and a function that yields the level. After the last level, the
 * all-solved box opens instead.
 */
namespace Velmora.Brenhold;

/// <summary>Opens after a level is solved, with its punch line and the way on.</summary>
public sealed class LevelSuccessMessageBox : LevelDialog
{
    public const string BindingName = "LevelSuccessMessageBox";
    public const string BoxName = "LevelSuccessMesaageBox";
    public const string AllSolvedBoxName = "AllSuccessMesaageBox";

    private const int CheerDelay = 300;

    public static LevelSuccessMessageBox? Instance => SceneSingleton.Find<LevelSuccessMessageBox>();

    public string SuccessTips => Translate(Level?.successTips);

    /// <summary>Without a punch line the dialog shows the hint's picture instead.</summary>
    public override bool HasTipIcon => Level is not null && string.IsNullOrEmpty(Level.successTips);

    public AnimatorTrigger ParticalTrigger { get; } = new();

    public ICommand nextLevelCommand => field ??= new RelayCommand(NextLevel);

    public ICommand retryLevelCommand => field ??= new RelayCommand(RetryLevel);

    public void Show(LevelData levelData)
    {
        Utils.OpenAd(AdCategory.LevelSuccess, null);
        Open(BoxName, levelData);
        Utils.DelayCallBack(Cheer, CheerDelay);
    }

    public void OnEnter() => ParticalTrigger.SetTrigger();

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    /// <summary>
    /// HasTipIcon needs no notice here, since it tests the level's text key and not the
    /// translation.
    /// </summary>
    protected override void NotifyTexts()
    {
        base.NotifyTexts();
        NotifyPropertyChanged(nameof(SuccessTips));
    }

    private static void NextLevel()
    {
        // This closes whichever box is current, so it must run before the all-solved box opens, or
        // it would close that one.
        CloseBox();
        if (GameStateManager.Instance.IsLastLevel)
        {
            MessageBoxManager.Instance?.Open(AllSolvedBoxName, null);
            return;
        }

        // NextLevel sits inside a function, so it is looked up when that function runs, not when
        // this call is made.
        PlayLevelViewModel.Instance?.Leave(PlayRoad.DialogNext, () => GameStateManager.Instance.NextLevel);
        AnalyticsManager.Instance?.SendEvent("button_levelSuccessDialog_NextLevel");
    }

    private void RetryLevel()
    {
        PlayLevelViewModel.Instance?.Leave(PlayRoad.DialogRetry, () => Level);
        CloseBox();
        AnalyticsManager.Instance?.SendEvent("button_levelSuccessDialog_retry");
    }

    private void Cheer()
    {
        OnEnter();
        GameAudioManager.Instance?.PlaySingleAudio(AudioName.Congratulation, false);
    }
}
