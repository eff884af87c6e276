/*
 * Open stores the level, announces every property as changed and only then opens the named box, so
 * bindings are told of the new level first. Texts are translated on each read, so a language
 * change only needs to announce them again. Subclasses supply the box name and HasTipIcon.
 */
namespace Velmora.Brenhold;

/// <summary>What the success and the hint dialog share: a level's texts, and a video that pays one gold.</summary>
public abstract class LevelDialog : BindableScenard
{
    public string Tips => Translate(Level?.tips);

    public string TipIcon => Level?.tipIcon ?? "";

    public abstract bool HasTipIcon { get; }

    public int AwardValue => RewardedVideo.Gold;

    public BooleanEvent GoldFlyTrigger { get; } = new();

    public BooleanEvent GoldFlyTriggerTwo { get; } = new();

    /// <summary>
    /// HasTipIcon is read when the video has paid, not on the press, to pick which trigger fires.
    /// </summary>
    public ICommand watchAdFetchKeyCommand =>
        field ??= new RelayCommand(() => RewardedVideo.Offer(() => (HasTipIcon ? GoldFlyTrigger : GoldFlyTriggerTwo).Invoke(true)));

    /// <summary>The level shown last.</summary>
    protected LevelData? Level { get; private set; }

    protected static string Translate(string? key) => Localization.Instance.Get(key) ?? "";

    protected static void CloseBox() => MessageBoxManager.Instance?.CloseCurrentMessagebox(true);

    protected void Open([MessageBoxName] string boxName, LevelData level)
    {
        Level = level;
        NotifyAllPropertiesChanged();
        MessageBoxManager.Instance?.Open(boxName, null);
    }

    protected override void OnWake() => Localization.Instance.LanguageChanged += NotifyTexts;

    protected override void OnDestroy() => Localization.Instance.LanguageChanged -= NotifyTexts;

    protected virtual void NotifyTexts() => NotifyPropertyChanged(nameof(Tips));
}
