/*
 * Holds the current language and answers look-ups for it. A text is found in two steps, from key
 * to id and from id to text; the keys are read once, while Use refills the texts for each
 * language. Pictures load late, at the first GetSprite after a change of language or container.
 * SetLanguage also tells the listeners, which then read everything anew.
 */
using System.Globalization;

namespace Velmora.Brenhold;

/// <summary>The current language: its texts, its pictures and its way of writing numbers.</summary>
public sealed class Localization
{
    public const int LanguageNumber = 8;
    public const string LanguagePrefsKey = "Velmora.QEL.Language";
    private const string KeyTable = "Client/Languages_Key";

    private readonly Dictionary<string, int> keyDictionary = [];
    private readonly Dictionary<int, string> valueDictionary = [];
    private Language language;
    private bool spriteContainerLoaded;

    private Localization()
    {
        foreach (var entry in LoadTable<TranslationKeyContainer>(KeyTable).Keys)
        {
            // The first of two equal keys wins, where Add would throw.
            keyDictionary.TryAdd(entry.key, entry.id);
        }

        // Use rather than SetLanguage: nobody can be listening yet, and a handler that asked for
        // Instance would come before it exists.
        Use(StartingLanguage());
    }

    public event Action? LanguageChanged;

    public static Localization Instance => Registry.Get<Localization>();

    public Language Language
    {
        get => language;
        set => SetLanguage(value);
    }

    public CultureInfo CurrentCulture { get; private set; } = CultureInfo.InvariantCulture;

    public LocalizedSpriteContainer? SpriteContainer
    {
        get;
        // A new container has loaded nothing yet, so the next GetSprite has to fill it.
        set => (field, spriteContainerLoaded) = (value, false);
    }

    /// <summary>
    /// A language's number is the place of its bit: flags of binary 101 give the languages numbered
    /// 0 and 2.
    /// </summary>
    public static List<Language> ConvertLanguageFlag(LanguageFlag flags) =>
        [.. Enum.GetValues<Language>().Where(each => flags.HasFlag((LanguageFlag)(1 << (int)each)))];

    /// <summary>The language chosen before, else the one that suits the system.</summary>
    public static Language StartingLanguage()
    {
        // The fallback of -1 marks a missing choice, which is treated like any stored number that
        // names no language.
        var stored = (Language)Preferences.Get(LanguagePrefsKey, fallback: -1);
        return Enum.IsDefined(stored) ? stored : FirstRunLanguage(Device.Current.SystemLanguage);
    }

    /// <summary>Reads the tables of a language on any thread, so that its first use finds them. A broken one fails there.</summary>
    public static void LoadTables(Language language)
    {
        DataManager.Instance.Load<TranslationKeyContainer>(KeyTable);
        DataManager.Instance.Load<TranslationValueContainer>(ValueTable(language));
    }

    public static string GetEnumKey(Enum value) => $"{value.GetType().Name}.{value}";

    public void SetLanguage(Language value)
    {
        // The texts and the culture must be in place before the handlers read them, and unused
        // content is released only after the handlers have had the chance to swap their pictures.
        Use(value);
        LanguageChanged?.Invoke();
        ContentStore.Current.ReleaseUnused();
    }

    /// <summary>
    /// Null for a null key, an unknown key, or an id that has no text in this language.
    /// </summary>
    public string? Get(string? key) => key is not null && keyDictionary.TryGetValue(key, out int id) ? Get(id) : null;

    public string? Get(int id) => valueDictionary.GetValueOrDefault(id);

    public string GetLocalizedImageName(string name) => $"{name}-{language}";

    public Sprite? GetSprite(string name)
    {
        if (!spriteContainerLoaded)
        {
            // Set before the attempt, so a missing container is logged once and not for each
            // picture.
            spriteContainerLoaded = true;
            if (SpriteContainer is null)
            {
                Log.Error("Sprite container is null");
            }

            SpriteContainer?.Load(language);
        }

        return SpriteContainer?.GetSprite(GetLocalizedImageName(name));
    }

    /// <summary>
    /// Only the second part of the name decides the script: zh-Hant-HK and zh-TW give CHT,
    /// zh-Hans-HK and zh-SG give CHS, and fr-FR gives ENU.
    /// </summary>
    private static Language FirstRunLanguage(CultureInfo system) => system.Name.Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => Language.CHT,
        ["zh", ..] => Language.CHS,
        _ => Language.ENU,
    };

    private static CultureInfo CultureOf(Language language) => CultureInfo.GetCultureInfo(language switch
    {
        Language.CHS => "zh-CN",
        Language.CHT => "zh-TW",
        Language.JPN => "ja-JP",
        Language.ENU => "en-US",
        Language.FRA => "fr-FR",
        Language.DEU => "de-DE",
        Language.SPA => "es-ES",
        Language.POR => "pt-PT",
        _ => throw new ArgumentOutOfRangeException(nameof(language), language, "Unhandled language"),
    });

    private static string ValueTable(Language language) => $"Client/Languages_{language}";

    private static T LoadTable<T>(string path) where T : class, new()
    {
        var table = DataManager.Instance.Load<T>(path);
        // A missing table is logged and replaced by a new, empty one, so look-ups return null
        // instead of the load failing.
        if (table is null)
        {
            Log.Error($"Failed to load text table {path}");
        }

        return table ?? new T();
    }

    private void Use(Language value)
    {
        // The culture comes first: it refuses an unknown language before anything is stored.
        CurrentCulture = CultureOf(value);
        (language, spriteContainerLoaded) = (value, false);
        Preferences.Set(LanguagePrefsKey, (int)value);
        Preferences.Save();
        // Emptied first, or TryAdd would keep the previous language's texts.
        valueDictionary.Clear();
        foreach (var entry in LoadTable<TranslationValueContainer>(ValueTable(value)).Values)
        {
            valueDictionary.TryAdd(entry.id, entry.value);
        }
    }
}
