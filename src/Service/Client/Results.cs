/*
 * Enumerates the outcomes that IClientService operations report, grouped by kind of request. No
 * member has an explicit number, so its position is its value, counted from 0. Zero is also what
 * an unset field holds, and its meaning differs: AccountResult starts with Success, but
 * LuckyPlateResult and ModifyPlayerResult start with Fail. A code therefore can't be cast from one
 * enum to another, nor tested against 0 for success.
 */
namespace Velmora.Brenhold;

// The result codes of the game replies. They travel as numbers, so members are only ever added at the end.

public enum AccountResult
{
    Success,
    InvalidArgument,
    InvalidAccountID,
    InvalidAccountPassword,
    AccountAlreadyExists,
    InvalidUsername,
    InvalidIcon,
    InvalidDeviceToken,
    InvalidPlatform,
    InvalidChannelID,
    InvalidPlatformInfo,
    NeedOnline,
}

public enum LoginResult
{
    Success,
    InvalidArgument,
    AccountNotExists,
    AccountPasswordNotMatch,
    InvalidLoginToken,
}

public enum ServerError
{
    None,
    InvalidSession,
}

public enum InventoryResult
{
    Success,
    InvalidInstanceID,
    InvalidItemType,
    InvalidItemID,
    InvalidAmount,
    InvalidPayment,
    InvalidMissionState,
    AlreadyBought,

    /// <summary>Not enough diamonds.</summary>
    NotEnoughRuble,
    /// <summary>
    /// Value 9 here, while NotEnoughGold is 14 in LevelResult, 1 in ReviveResult and 5 in
    /// GachaboxResult, so compare by name within one enum.
    /// </summary>
    NotEnoughGold,
    NeedOnline,
    PurchaseFailed,
    PurchaseCanceled,
}

public enum SelectionResult
{
    Success,
    InvalidInstanceID,
    InvalidSlot,
    InvalidWeapon,
    FeatureLocked,
    AlreadySelected,
    InvalidType,
    NotMatch,
    CountNotEnough,
}

public enum LevelResult
{
    Success,
    InvalidLevelID,
    InvalidCount,
    LockedLevelChapter,
    LockedLevel,
    NotEnoughChallengeCount,
    NotEnoughHeart,
    NotEnoughStarNumber,
    NotEnoughLevelTicket,
    NotStarted,
    ChallengeCountReachMax,
    ResetChallengeCountReachUpperLimit,
    ALreadyUnlockChapter,
    InvalidChapterID,
    NotEnoughGold,
    NotEnoughRuble,
    NotUsePayForUnlock,
}

public enum ReviveResult
{
    Success,
    NotEnoughGold,
    NotEnoughRuble,
    NotEnoughSoul,
    Fail,
}

public enum ViewAdResult
{
    Finished,
    Skipped,
    Failed,
    NotReady,
    AlreadyMaxViewCount,
    AlreadyViewAd,
    NetworkNotReachable,
}

public enum GachaboxResult
{
    Success,
    InvalidGachaboxType,
    InvalidItemType,
    InvalidItemID,
    InvalidAmount,
    NotEnoughGold,
    NotEnoughRuble,
    NeedOnline,
    AlreadyCountdown,
    OtherItemCountdown,
    AlreadyCountdownComplete,
    AdsFailed,
    NeedViewAdClaim,
    NotEnoughSoul,
    NotEnoughMoney,
}

public enum MissionResult
{
    Success,
    InvalidMissionID,
    UncompletedMission,
    AlreadyClaimed,
    NeedOnline,
}

public enum DailyRewardResult
{
    Success,
    AlreadyClaimed,
    SignBroken,
    /// <summary>
    /// Value 3, a second member named as a success. A test against Success alone doesn't match it.
    /// </summary>
    TypeBSuccess,
    NeedOnline,
}

public enum ModifyResult
{
    Success,
    Fail,
    Add,
}

public enum LuckyPlateResult
{
    Fail,
    Add,
    Del,
    Refresh,
}

public enum DayRewardResult
{
    Success,
    Fail,
    Reset,
}

public enum ModifyPlayerResult
{
    Fail,
    Name,
    Icon,
    /// <summary>
    /// Value 3, which equals Name | Icon (1 | 2) only as long as the order stays as it is.
    /// </summary>
    All,
}
