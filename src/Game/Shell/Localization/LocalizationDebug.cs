/*
 * Offers a button for each of five languages and a label that reads the current one through a
 * callback.
 */
namespace Velmora.Brenhold;

/// <summary>A debug window that switches the language.</summary>
public sealed class LocalizationDebug : DebugWindow
{
    protected override string Title => "Localization Debug";

    protected override void Build()
    {
        AddLabel(() => $"Current Language {Localization.Instance.Language}");
        AddButtons(
            Choice("中文简体", Language.CHS),
            Choice("中文繁体", Language.CHT),
            Choice("英文", Language.ENU),
            Choice("葡萄牙语", Language.POR),
            Choice("日语", Language.JPN));
    }

    /// <summary>
    /// The button uses the ordinary setter, so a debug switch is also stored and announced to the
    /// listeners.
    /// </summary>
    private static (string, Action) Choice(string caption, Language language) =>
        (caption, () => Localization.Instance.Language = language);
}
