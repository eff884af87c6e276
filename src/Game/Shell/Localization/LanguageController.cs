namespace Velmora.Brenhold;

/// <summary>The languages that the player can step through.</summary>
public sealed class LanguageController : Component
{
    public List<Language> languages = [];

    public static LanguageController? Instance => SceneSingleton.Find<LanguageController>();

    /// <summary>The language some places after the current one, going round at either end.</summary>
    public Language GetNextLanguage(int offset)
    {
        var current = Localization.Instance.Language;
        int count = languages.Count;
        return count == 0 ? current : languages[(Math.Max(0, languages.IndexOf(current)) + (offset % count) + count) % count];
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);

        // Chooses and stores the language of a first run.
        _ = Localization.Instance;
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);
}
