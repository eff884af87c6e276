/*
 * Switches the game between two languages and keeps the choice under a preference key apart from
 * the one Localization writes. OnStart applies the stored choice, and NextLanguage flips and saves
 * it; both go through Use.
 */
namespace Velmora.Brenhold;

/// <summary>Toggles between Chinese and English. Its own preference overrules any other choice at its start.</summary>
public sealed class GameLanguageManager : Component
{
    private const string PreferenceKey = "Language";

    public string? currentName;
    public Language currentType;

    public static GameLanguageManager? Instance => SceneSingleton.Find<GameLanguageManager>();

    public void NextLanguage(Language type)
    {
        // The flip starts from the given type, not from the current language; a third language is
        // only noted in currentType.
        if (type is not (Language.CHS or Language.ENU))
        {
            currentType = type;
            return;
        }

        Use(type == Language.CHS ? Language.ENU : Language.CHS);
        Preferences.Set(PreferenceKey, (int)currentType);
        Preferences.Save();
    }

    public void LastLanguage(Language type) => NextLanguage(type);

    protected override void OnStart()
    {
        var stored = (Language)Preferences.Get(PreferenceKey);
        Use(Enum.IsDefined(stored) ? stored : Language.CHS);
    }

    private void Use(Language language)
    {
        // Set first, so that the name below comes from the new language's texts.
        Localization.Instance.Language = currentType = language;
        currentName = Localization.Instance.Get(language == Language.CHS ? "Language_Name_CHS" : "Language_Name_ENU");
    }
}
