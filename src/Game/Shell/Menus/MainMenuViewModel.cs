/*
 * Provides the main menu's commands and starts the first level. OnStart publishes the commands to
 * data binding, hands the next level to PlayLevelViewModel and then asks for the banner
 * advertisement.
 */
namespace Velmora.Brenhold;

/// <summary>The buttons above the play screen. It loads the first unsolved level as it starts, so it must start last.</summary>
public sealed class MainMenuViewModel : BindableScenard
{
    public const string BindingName = "MainMenuViewModel";

    public static MainMenuViewModel? Instance => SceneSingleton.Find<MainMenuViewModel>();

    /// <summary>
    /// Leave gets the method rather than a level, so the next level is worked out when that method
    /// is called, not when the button is pressed.
    /// </summary>
    public ICommand PlayCommand => field ??= new RelayCommand(() => PlayLevelViewModel.Instance?.Leave(PlayRoad.Pick, NextLevel));

    public ICommand CommentCommand => field ??= MenuActions.Nothing();

    public ICommand ShopCommand => field ??= MenuActions.Open(ScreenPanelsContainer.ShopPanel, "button_shop");

    public ICommand LevelCommand => field ??= MenuActions.Open(ScreenPanelsContainer.LevelPanel, "button_OpenLevelSelect");

    public ICommand SettingCommand => field ??= MenuActions.Open(ScreenPanelsContainer.SettingPanel, "button_setting");

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnStart()
    {
        BindUtility.AddSource(this, BindingName);
        // Without a PlayLevelViewModel instance this does nothing, which is why the start order
        // matters. The level may be null.
        PlayLevelViewModel.Instance?.PlayLevel(NextLevel());
        Utils.OpenAd(AdCategory.MainMenuBanner, null);
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private static LevelData? NextLevel() => GameStateManager.Instance.NextLevel;
}
