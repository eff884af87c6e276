using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>
/// Runs the game through every sight in one language: that shows wrong binding paths, missing texts and texts that do not fit.
/// </summary>
internal static class TourCheck
{
    private const string MissingText = "Invalid key";

    /// <param name="contentFolders">Folders whose files hide shipped content of the same name.</param>
    public static List<string> Faults(string language, int? onlyLevel, IReadOnlyList<string>? contentFolders = null)
    {
        using var session = new Session(new SessionOptions { Language = language, ContentFolders = contentFolders ?? [] });
        var faults = new List<string>();
        var keys = LevelCheck.TextKeys();
        if (onlyLevel is null)
        {
            Inspect(Tour.Screens(session));
            faults.AddRange(TableFaults(language));
        }
        else
        {
            session.EnterGame();
        }

        foreach (var level in Session.Levels.Where(level => level.LevelIndex == (onlyLevel ?? level.LevelIndex)))
        {
            // A key without a number is reported once, for all languages.
            faults.AddRange(((string[])[level.title, level.tips, level.successTips])
                .Where(key => keys.Contains(key) && string.IsNullOrEmpty(Localization.Instance.Get(key)))
                .Select(key => $"{language}: no text for {key}"));
            Inspect(Tour.Level(session, level.LevelIndex));
        }

        var complaints = session.Lines.Where(line => line.IsError || line.Message.StartsWith(MissingText, StringComparison.Ordinal));
        return [.. faults, .. complaints.Select(line => line.ToString())];

        void Inspect(IEnumerable<string> sights)
        {
            try
            {
                foreach (string _ in sights)
                {
                    faults.AddRange(Scene.Current.FindAll<Text>()
                        .SelectMany(text => TextCheck.FaultsOf(text, $"{language}: {text.Owner.Path}")));
                }
            }
            catch (Exception error) when (error is ScriptException or ContentException or IOException)
            {
                faults.Add(error.Message);
            }
        }
    }

    /// <summary>Also covers the texts that no sight shows, such as toasts.</summary>
    private static IEnumerable<string> TableFaults(string language)
    {
        foreach (var entry in DataManager.Instance.Load<TranslationKeyContainer>("Client/Languages_Key")!.Keys)
        {
            if (Localization.Instance.Get(entry.key) is not { Length: > 0 } text)
            {
                yield return $"{language}: no text for {entry.key}";
            }
            else if (string.Concat(Fonts.Missing(text)) is { Length: > 0 } missing)
            {
                yield return $"{language}: {entry.key}: no font has '{missing}'";
            }
            else
            {
                foreach (string fault in TextCheck.ForeignFaults(Fonts.Foreign(text), $"{language}: {entry.key}"))
                {
                    yield return fault;
                }
            }
        }
    }
}
