namespace Velmora.Brenhold;

/// <summary>One place in the game that shows an advertisement.</summary>
public sealed class AdvertisementItem
{
    public string ItemID = "";
    public AdCategory Category;
    public AdsType ItemAdsType;
    public string Description = "";

    /// <summary>The chance, from 0 to 1, that a request is shown.</summary>
    public float gailv_android;

    public float gailv_ios;

    /// <summary>The unit ids of the first network, in the order to try them.</summary>
    public string[] first_AndroidIDs = [];

    public string[] first_IosIDs = [];
    public string[] second_AndroidIDs = [];
    public string[] second_IosIDs = [];
    public string ItemIcon = "";
    public bool EnableCountdown;
    public TimeSpan CountDown;
    public bool EnableDailyCount;
    public int DailyCount;
    public List<Reward>? RewardItems;
}

/// <summary>The occasions for an advertisement.</summary>
public enum AdCategory
{
    None,
    MainMenuBanner,
    GameSplash,
    BackGame,
    GetKey,
    ExitGame,
    LevelSuccess,
    LevelSkip,
    ResetLevel,
    LevelFail,
    TryAgain,
    GetMoreSteps,
    GetMoreTime,
}

/// <summary>The forms of advertisement.</summary>
public enum AdsType
{
    None,
    InterstitialAds,
    RewardedVideo,
    BannerAds,
    NativeAd,
    Splash,
}

/// <summary>The root of "Common/AdvertisementData".</summary>
public sealed class AdvertisementContainer : TableContainer
{
    public List<AdvertisementItem> AdvertisementItems = [];
}
