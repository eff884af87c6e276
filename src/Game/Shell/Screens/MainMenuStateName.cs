/*
 * Holds the texts by which main menu states and message boxes are asked for. ScreenManagerEx looks
 * states and panels up in dictionaries keyed by exact text, so a value has to match the scene's
 * name letter for letter, case included.
 */
namespace Velmora.Brenhold;

/// <summary>The names of the main menu's states and message boxes.</summary>
public static class MainMenuStateName
{
    public const string MainMenuPanel = "MainMenuPanel";
    public const string LevelPanel = "LevelPanel";
    public const string AvatarPanel = "AvatarPanel";
    public const string RevivePanel = "RevivePanel";
    public const string StatisticsPanel = "StatisticsPanel";
    public const string InGamePanel = "InGamePanel";
    public const string EmptyPanel = "EmptyPanel";
    public const string SettingPanel = "SettingPanel";
    public const string SettingMessagebox = "SettingMessagebox";
    /// <summary>
    /// Spelt "box" in the value though "Box" in the identifier; DailyRewardMessageBox and
    /// DailyMissionMessageBox differ in the same way. Only the value counts in a lookup.
    /// </summary>
    public const string MaskMessageBox = "MaskMessagebox";
    public const string LevelBeginMessagebox = "LevelBeginMessagebox";
    public const string ShopMessagebox = "ShopMessagebox";
    public const string PreviewMessagebox = "PreviewMessagebox";
    public const string GachaboxMessagebox = "GachaboxMessagebox";
    public const string ExitMessagebox = "ExitMessagebox";
    public const string AdsGachaboxMessagebox = "AdsGachaboxMessagebox";
    public const string DailyRewardMessageBox = "DailyRewardMessagebox";
    public const string DailyMissionMessageBox = "DailyMissionMessagebox";
    public const string LadderRewardMessagebox = "LadderRewardMessagebox";
    public const string LadderMessagebox = "LadderMessagebox";
    public const string LoadingViewModelPanel = "LoadingViewModelPanel";
}
