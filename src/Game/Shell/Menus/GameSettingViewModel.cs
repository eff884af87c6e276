/*
 * Keeps the music, effect and vibration switches in step with the stored preferences and offers
 * the settings screen's buttons as commands. OnStart loads the switches through their own setters,
 * so loading can also apply and store them. Each setter ends in Remember, which writes the
 * preference and marks that settings exist. While enabled, the object is also registered as the
 * game's IVibrationSetting.
 */
namespace Velmora.Brenhold;

/// <summary>The settings: three remembered switches, and the ways to the sign-in calendar and the store page.</summary>
public sealed class GameSettingViewModel : BindableScenard, IVibrationSetting
{
    public const string BindingName = "SettingPanel";
    public const string SettingConfigString = "SettingConfig";
    /// <summary>
    /// The sound and effect keys are GameAudioManager's own constants, so both classes name the
    /// same preferences.
    /// </summary>
    public const string SoundSwitchString = GameAudioManager.SoundSwitchString;
    public const string EffectSwitchString = GameAudioManager.EffectSwitchString;
    public const string VibrationSwitchString = "VibrationSwitch";

    public string adRemoveProductId = "Product_RemoveAds";
    public bool consumePurchase;
    public string platform = "";

    public static GameSettingViewModel? Instance => SceneSingleton.Find<GameSettingViewModel>();

    public string AdRemoveProductId => adRemoveProductId;

    public bool ConsumePurchase => consumePurchase;

    public string Platform => platform;

    /// <summary>Whether any switch was ever stored. It can be set, but not taken back.</summary>
    public bool SettingConfig
    {
        // False until Remember has run once, which is how OnStart recognises a first run.
        get => PreferenceGetBool(SettingConfigString);
        set => PreferenceSetBool(SettingConfigString, true);
    }

    /// <summary>Whether the music is on.</summary>
    public bool SoundSwitch
    {
        get;
        set
        {
            // Applies and stores the value only when SetProperty returns true, unlike the two
            // switches below, which store on every assignment.
            if (SetProperty(ref field, value))
            {
                GameAudioManager.Instance?.SetSoundSwitch(value);
                Remember(SoundSwitchString, value);
            }
        }
    }

    public bool EffectSwitch
    {
        get;
        set
        {
            // The result of SetProperty is not looked at, so assigning the present value again
            // still reaches the audio manager and the preferences.
            SetProperty(ref field, value);
            GameAudioManager.Instance?.SetEffectSwitch(value);
            Remember(EffectSwitchString, value);
        }
    }

    public bool VibrationSwitch
    {
        get;
        set
        {
            SetProperty(ref field, value);
            Remember(VibrationSwitchString, value);
        }
    }

    public ICommand CloseCommand => field ??= MenuActions.Back();

    public ICommand RestoreCommand => field ??= MenuActions.Nothing();

    public ICommand RemoveAdsCommand => field ??= MenuActions.Nothing();

    public ICommand SwitchSoundCommand => field ??= new RelayCommand(() => SoundSwitch = !SoundSwitch);

    public ICommand SwitchEffectCommand => field ??= new RelayCommand(SwitchEffects);

    public ICommand SwitchVibrationCommand => field ??= new RelayCommand(() => VibrationSwitch = !VibrationSwitch);

    public ICommand SwitchLanguageCommand => field ??= new RelayCommand(SwitchLanguage);

    public ICommand SignCommand => field ??= MenuActions.Open(ScreenPanelsContainer.DailyRewardPanel, "button_sign");

    public ICommand RateCommand => field ??= MenuActions.Reported(Utils.OnOpenAppStore, "button_rate");

    /// <summary>A missing key counts as off.</summary>
    public static bool PreferenceGetBool(string name) => Preferences.Get(name) != 0;

    /// <summary>
    /// Writing goes through GameAudioManager, while PreferenceGetBool reads Preferences directly.
    /// </summary>
    public static void PreferenceSetBool(string name, bool value) => GameAudioManager.PreferenceSetBool(name, value);

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnEnable() => Registry.Set<IVibrationSetting>(this);

    protected override void OnStart()
    {
        BindUtility.AddSource(this, BindingName);
        // Must be read once, before any switch is set. On a first run, setting SoundSwitch to true
        // stores it and turns SettingConfig on; reading the flag again after that would give
        // false, and EffectSwitch, whose key is still missing, would start as off.
        bool firstRun = !SettingConfig;
        SoundSwitch = firstRun || PreferenceGetBool(SoundSwitchString);
        EffectSwitch = firstRun || PreferenceGetBool(EffectSwitchString);
        VibrationSwitch = firstRun || PreferenceGetBool(VibrationSwitchString);
    }

    protected override void OnDisable()
    {
        SceneSingleton.Clear(this);
        // Takes back what OnEnable registered, so that a disabled screen is not left as the
        // vibration setting.
        Registry.Set<IVibrationSetting>(null);
    }

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private static void SwitchLanguage()
    {
        if (LanguageController.Instance is { } languages)
        {
            // Steps one language on from what the controller holds. Without a controller the
            // button does nothing.
            Localization.Instance.Language = languages.GetNextLanguage(1);
        }
    }

    private void SwitchEffects()
    {
        EffectSwitch = !EffectSwitch;
        EventManager.Instance?.TriggerEvent(new GameSoundMute { mute = EffectSwitch });
    }

    private void Remember(string key, bool value)
    {
        PreferenceSetBool(key, value);
        // Storing any one switch ends the first run for all three, since the missing keys of the
        // others then count as off.
        SettingConfig = true;
    }
}
