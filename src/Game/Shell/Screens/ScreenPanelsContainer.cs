/*
 * Gathers the names used to ask for panels, states and message boxes, together with one shared set
 * of box arguments. ScreenManagerEx compares names exactly, so a value may change only along with
 * the scene object or state that bears it. The identifiers are free to differ from the values.
 */
namespace Velmora.Brenhold;

/// <summary>The names of panels, states and message boxes, spelt as the scenes spell them.</summary>
public static class ScreenPanelsContainer
{
    public const string GameMenu = "GameMenu";
    public const string MainMenu = "MainMenu";
    public const string GachaBoxMenu = "GachaBoxMenu";
    public const string SessionPanel = "SessionPanel";
    /// <summary>
    /// MainMenuStateName has this same text, as it has those of SettingPanel and
    /// LoadingViewModelPanel; a renamed screen needs both classes changed.
    /// </summary>
    public const string LevelPanel = "LevelPanel";
    public const string ArenaMenu = "ArenaMenu";
    public const string EquipmentMenu = "EquipmentMenu";
    public const string SearchBattleMenu = "SearchBattleMenu";
    public const string ShopMenu = "ShopMenu";
    public const string LuckyPlate = "LuckyPlate";
    public const string RankPanel = "RankPanel";
    public const string MailPanel = "MailPanel";
    public const string PlayLevelPanel = "PlayLevelPanel";
    public const string ShopPanel = "ShopPanel";
    public const string DailyRewardPanel = "DailyRewardPanel";
    public const string ToastViewModelPanel = "ToastViewModelPanel";
    /// <summary>
    /// Differs in case from MainMenuStateName.GachaboxMessagebox, so the two are separate keys, and
    /// ScreenManagerInitState defers only the other one.
    /// </summary>
    public const string GachaBoxMessageBox = "GachaBoxMessageBox";
    public const string SettingPanel = "SettingPanel";
    public const string RewardMessageBox = "RewardMessageBox";
    public const string LuckyPackageMessageBox = "LuckyPackageMessageBox";
    public const string RoleHeadIconBox = "RoleHeadIconBox";
    public const string SelectedMessageBox = "SelectedMessageBox";
    public const string DetailMessageBox = "DetailMessageBox";
    public const string SessionDetailMessageBox = "SessionDetailMessageBox";
    public const string EquipmentUpgradeMessageBox = "EquipmentUpgradeMessageBox";
    public const string MainMenuTutorialPanel = "MainMenuTutorialPanel";
    /// <summary>
    /// The value is not spelt like the identifier. Correcting it here alone would break the match
    /// with an object of that name.
    /// </summary>
    public const string LevelSuccessMessageBox = "LevelSuccessMesaageBox";
    public const string TipsMessageBox = "TipsMessageBox";
    public const string LoadingViewModelPanel = "LoadingViewModelPanel";
    public const string ExitGameMesaageBox = "ExitGameMesaageBox";
    public const string AllSuccessMesaageBox = "AllSuccessMesaageBox";

    /// <summary>Shared empty arguments, for boxes that are opened without texts.</summary>
    public static MessageBoxArgs DummyMsgBoxArgs => Registry.Get<MessageBoxArgs>();
}
