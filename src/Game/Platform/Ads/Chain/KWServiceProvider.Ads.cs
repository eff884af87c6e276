namespace Velmora.Brenhold;

// The ad side's set-up, its reports, and the counters by which each list of ids is tried in turn.
public sealed partial class KWServiceProvider
{
    /// <summary>After this many of the first network's ids, the second network gets its turn.</summary>
    private const int orderCount = 2;

    // Both are keyed by a list's first id: how many ids the list has, and how many have been tried.
    private readonly Dictionary<string, int> adOtherDic = [];
    private readonly Dictionary<string, int> adOtherFlagDic = [];

    private GameDataSet gameDataSet = null!;
    private IFirstAdNetwork firstNetwork = null!;
    private ISecondAdNetwork secondNetwork = null!;
    private bool isAdInitOver;

    public event Action<AdsStatusChanged>? AdsStatusChangeEvent;

    public event Action<RequestAdsAddGameCoinResult>? RequestAdsAddGameCoinEvent;

    public event Action<AdsOpenResult>? AdsOpenResultEvent;

    private IAdLoader AdNative => field ??= secondNetwork.CreateAdLoader();

    /// <summary>Asks for the ad of the table row with this id.</summary>
    public void OpenAds(string adPositionName, AdsType adsType)
    {
        Log.InfoIf(enableDebug, $"OpenAds type : {adsType}");
        if (!isAdInitOver)
        {
            Log.Info("ad init not finish");
            return;
        }

        switch (adsType)
        {
            case AdsType.InterstitialAds: ShowInterAdFirst(adPositionName); break;
            case AdsType.RewardedVideo: ShowRewardVideoAd(adPositionName); break;
            case AdsType.BannerAds: ShowBannerAd(adPositionName); break;
            case AdsType.Splash: ShowSplashAd(adPositionName); break;
        }
    }

    public void OnAdsStatusChanged(string json) => Relay(json, AdsStatusChangeEvent, "OnAdsStatusChanged");

    public void OnAdsRequestAddGameCoin(string json) => Relay(json, RequestAdsAddGameCoinEvent, "OnAdsRequestAddGameCoin");

    public void OnAdsOpenResult(string json) => Relay(json, AdsOpenResultEvent, "OnAdsOpenResult", "AdsOpenResultEvent");

    internal static void Unmute() => GameAudioManager.Instance?.ADOpenAllAudio();

    private static void Mute() => GameAudioManager.Instance?.ADMuteAllAudio();

    private static bool HasBothLists(AdvertisementItem row) => row is { first_AndroidIDs: [_, ..], second_AndroidIDs: [_, ..] };

    private static AdSlot PersonalSlot(string codeId) =>
        new(codeId) { UserId = PlayerCharacter.Instance.PlayerMsg.UserID, MediaExtra = "media_extra" };

    private void InitAd()
    {
        if (Registry.Find<IFirstAdNetwork>() is not { } first || Registry.Find<ISecondAdNetwork>() is not { } second)
        {
            return;
        }

        (firstNetwork, secondNetwork) = (first, second);
        firstNetwork.Initialize(() => { });
        isAdInitOver = true;
        InitBanner();
        InitInter();
        InitRewardVideo();
    }

    /// <summary>The row, if it has ids for both networks. Otherwise the request has failed, and that is reported.</summary>
    private AdvertisementItem? RequireRow(string adPositionName)
    {
        if (gameDataSet.GetAdvertisementItemData(adPositionName) is { } row && HasBothLists(row))
        {
            return row;
        }

        Report(AdsOpenResult.Failure);
        return null;
    }

    private void Rewind(string[] ids) => (adOtherDic[ids[0]], adOtherFlagDic[ids[0]]) = (ids.Length, 0);

    private int Tried(string[] ids) => adOtherFlagDic.GetValueOrDefault(ids[0]);

    private bool HasUntried(string[] ids) => Tried(ids) < adOtherDic.GetValueOrDefault(ids[0]);

    /// <summary>Counts an attempt and gives its id: the first for an original one, else the next; null when none is left.</summary>
    private string? TakeId(string[] ids, bool original)
    {
        if (original)
        {
            Rewind(ids);
        }

        return HasUntried(ids) ? ids[adOtherFlagDic[ids[0]]++] : null;
    }

    private void Report(int result, bool untracked = false) =>
        AdsOpenResultEvent?.Invoke(new AdsOpenResult { result = result, IsUntracked = untracked });

    private void Relay<T>(string json, Action<T>? subscribers, string callbackName, string? eventName = null)
    {
        Log.InfoIf(enableDebug, $"{callbackName} : {json}");
        if (JavaJson.TryRead<T>(json, out var report) && subscribers is not null)
        {
            Log.InfoIf(enableDebug, $"{eventName ?? callbackName} : {report}");
            subscribers(report);
        }
    }
}
