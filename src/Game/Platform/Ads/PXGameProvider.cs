/*
 * Passes ad requests to KWServiceProvider and turns its events into CloseEvent. Show notes an
 * interstitial or rewarded video as pending, and the first tracked outcome that arrives while the
 * state is Ask settles it through Answer. There is a single pending pair, so only one request can
 * be matched at a time. Banner and splash requests leave that pair untouched.
 */
namespace Velmora.Brenhold;

/// <summary>Turns the service provider's numeric outcomes into one answer per interstitial or rewarded video.</summary>
public sealed class PXGameProvider : IAdProvider
{
    public bool enableDebug;

    /// <summary>
    /// Looked up once, at construction. When it is null, Show passes nothing on and no CloseEvent
    /// follows, so callers need to check IsReady first.
    /// </summary>
    private readonly KWServiceProvider? serviceProvider = KWServiceProvider.Instance;
    private string? pendingRewardADSceneID;
    /// <summary>
    /// Starts at 0, which is Success and not None. Until the first request, only the null scene id
    /// keeps SendReward from answering.
    /// </summary>
    private AdsState pendingRewardADOpenState;

    public PXGameProvider()
    {
        Log.InfoIf(enableDebug, "==> PXGameProvider");
        serviceProvider?.AdsStatusChangeEvent += OnAdsStatusChangeEvent;
        serviceProvider?.RequestAdsAddGameCoinEvent += OnRequestAdsAddGameCoinEvent;
        serviceProvider?.AdsOpenResultEvent += OnAdsOpenResultEvent;
    }

    public event Action<AdsResult>? CloseEvent;

    public enum AdsState
    {
        None = -2,
        Ask = -1,
        Success = 0,
        Failed = 1,
        Cancel = 2,
    }

    /// <summary>The codes in the Java side's reports.</summary>
    public enum ADItemStatus
    {
        ADItemStaus_CloseSound = -1,
        ADOpenResult_Success = 0,
        ADOpenResult_Fail = 1,
        /// <summary>
        /// Shares the value 1 with ADOpenResult_Fail, so the two compare equal and one switch
        /// cannot have a case for each.
        /// </summary>
        ADItemStaus_Loading = 1,
        ADItemStaus_LoadUnknow = 2,
        ADItemStaus_LoadSuccess = 3,
        ADItemStaus_LoadFail = 4,
        ADItemStaus_PreOpening = 5,
        ADItemStaus_Opening = 6,
        ADItemStaus_Opened = 7,
        ADItemStaus_Closing = 8,
        ADItemStaus_Closed = 9,
    }

    public bool IsReady => serviceProvider is not null;

    /// <summary>
    /// Rewarded videos are loaded on request, so nothing is known beforehand; a missing ad shows up
    /// later as a failed CloseEvent.
    /// </summary>
    public bool IsRewardVideoAvailable(string adGroupID, AdsType adsType) => true;

    public void Show(string? adGroupID, AdsType adsType)
    {
        if (string.IsNullOrEmpty(adGroupID))
        {
            CloseEvent?.Invoke(AdsResult.NotReady);
            return;
        }

        // Noted before the request goes out, because a failure such as a missing row can be
        // reported while the call is still running, and would be ignored without Ask.
        if (adsType is AdsType.InterstitialAds or AdsType.RewardedVideo)
        {
            (pendingRewardADSceneID, pendingRewardADOpenState) = (adGroupID, AdsState.Ask);
        }

        ShowImmediately(adGroupID, adsType);
    }

    public void ShowImmediately(string adGroupID, AdsType adsType) => serviceProvider?.OpenAds(adGroupID, adsType);

    public void CloseImmediately(string adSceneID) { }

    public void CloseImmediately(string adSceneID, AdsType adsType) => serviceProvider?.CloseAds(adSceneID, adsType);

    public void CloseBanner() => serviceProvider?.CloseBanner();

    private void OnAdsOpenResultEvent(AdsOpenResult result)
    {
        Log.InfoIf(enableDebug, $"OnAdsOpenResultEvent result = {result.result}, status = {result.status}");
        // Later outcomes of an answered request stop here: after a Success the state is None, so a
        // Closed that follows changes nothing.
        if (result.IsUntracked || pendingRewardADOpenState != AdsState.Ask)
        {
            return;
        }

        if (result.result == AdsOpenResult.Success)
        {
            pendingRewardADOpenState = AdsState.Success;
            SendReward();
        }
        else
        {
            Answer(result.result == AdsOpenResult.Closed ? AdsResult.Skipped : AdsResult.Failed);
        }
    }

    private void OnAdsStatusChangeEvent(AdsStatusChanged result)
    {
        if (result.status == AdsOpenResult.Closed)
        {
            SendReward();
        }
    }

    /// <summary>
    /// Raises CloseEvent directly, without reading or clearing the pending request.
    /// </summary>
    private void OnRequestAdsAddGameCoinEvent(RequestAdsAddGameCoinResult result) =>
        CloseEvent?.Invoke(result.result == AdsOpenResult.Success ? AdsResult.Finished : AdsResult.Failed);

    private void SendReward()
    {
        Log.InfoIf(
            enableDebug, $"pendingRewardADOpenState = {pendingRewardADOpenState}, pendingRewardADSceneID = {pendingRewardADSceneID}");
        // A Closed status also leads here, and is passed over while the request still waits or
        // once it has been answered.
        if (pendingRewardADOpenState == AdsState.Success && pendingRewardADSceneID is not null)
        {
            Answer(AdsResult.Finished);
        }
    }

    /// <summary>
    /// Clears the pending pair before raising the event, so that a handler may call Show at once
    /// without having its new request wiped.
    /// </summary>
    private void Answer(AdsResult result)
    {
        (pendingRewardADSceneID, pendingRewardADOpenState) = (null, AdsState.None);
        CloseEvent?.Invoke(result);
    }
}
