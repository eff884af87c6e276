namespace Velmora.Brenhold;

/// <summary>Asks whether to leave the game; the back key opens it on the main menu.</summary>
public sealed class ExitGameMesaageBox : BindableScenard
{
    public const string BindingName = "ExitGameMesaageBox";

    public static ExitGameMesaageBox? Instance => SceneSingleton.Find<ExitGameMesaageBox>();

    public ICommand continueCommand { get; } = new RelayCommand(Close);

    public ExitGameMesaageBox() => exitCommand = new RelayCommand(Leave);

    public ICommand exitCommand { get; }

    /// <summary>False while the strip over every screen says that the save cannot be written; quitting then loses changes.</summary>
    public bool ProgressSaved { get; private set => SetProperty(ref field, value); } = true;

    public ICommand nextCommand { get; } = new RelayCommand(() =>
    {
        Close();
        PlayLevelViewModel.Instance?.Leave(PlayRoad.ExitNext, () => GameStateManager.Instance.NextLevel);
    });

    public void Show()
    {
        if (ScreenManagerEx.Instance?.IsPanelOpened("MainMenu") == true && PlayLevelViewModel.Instance?.Accept(PlayRoad.Esc) != false)
        {
            MessageBoxManager.Instance?.Open(BindingName, null);
            Utils.OpenAd(AdCategory.ExitGame, null);
            AnalyticsManager.Instance?.SendEvent("show_exit_panel");
        }
    }

    /// <summary>Takes the question away if it is showing: the success dialog that comes over it leads on to another level.</summary>
    public static void Withdraw()
    {
        if (ScreenManagerEx.Instance?.IsPanelOpened(BindingName) == true)
        {
            MessageBoxManager.Instance?.Close(BindingName, true);
        }
    }

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnUpdate() => ProgressSaved = SaveNotice.Instance is not { Shown: not SaveProblem.None };

    protected override void OnDisable() => SceneSingleton.Clear(this);

    /// <summary>
    /// The last write is made before the game goes. One that fails keeps it open, with the strip and the dialog saying that the
    /// latest progress would be lost; a Quit while they say so leaves all the same.
    /// </summary>
    private void Leave()
    {
        PlayLevelViewModel.Instance?.Accept(PlayRoad.Quit);
        if (!ProgressSaved || Registry.Find<DatabaseService>()?.SaveNow() != false)
        {
            Application.Current.Quit();
            return;
        }

        ProgressSaved = false;
    }

    private static void Close() => MessageBoxManager.Instance?.CloseCurrentMessagebox(true);
}
