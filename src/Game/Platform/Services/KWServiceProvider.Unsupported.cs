/*
 * Holds the members of KWServiceProvider that do no platform work: actions return at once, and
 * queries give fixed answers. Several of them complete IServiceProvider, so ServiceProviderManager
 * can forward to them without asking what this channel offers. None of them calls the listener.
 */
namespace Velmora.Brenhold;

// What other channels' providers offer and this one does not. Purchases go through the StorePurchaseButton instead.
public sealed partial class KWServiceProvider
{
    /// <summary>
    /// Leaves the listener alone: StorePurchaseButton reports its results to ServiceProviderManager
    /// itself.
    /// </summary>
    public void Purchase(PurchaseArgs args) { }

    public void DoPurchase(PurchaseArgs args) { }

    public void RestorePurchases() { }

    public void RateGame() { }

    public void ShowForum() { }

    public void StartRecord() { }

    public void StopRecording() { }

    public bool IsExitGame() => false;

    public void SendToJava(string methodName, params object?[] args) { }

    /// <summary>
    /// The events that PXAnalyticsProvider shapes end here.
    /// </summary>
    public void SendEvent(string eventId, IReadOnlyDictionary<string, string>? attributes) { }

    /// <summary>
    /// The callback is neither kept nor called. OnGetPromoteApps answers
    /// PendingGetPromoteAppsCallback, which is set separately.
    /// </summary>
    public void GetPromoteApps(Action<PromoteAppInfo> callback) { }

    public void ClickPromoteApp(string id) { }

    public void ShowPromoteApp(string id) { }

    public void UserExchangeCode(string code) { }

    public void OpenActivityPage() { }

    public void OpenNoticePage() { }

    public void OpenRank() { }

    public void OpenUserLisence() { }

    public void OpenMoreGame() { }

    public void SystemExitGame() { }

    public int GetPaymentButtonType(int payID) => 0;

    public bool CheckIsHaveNotice() => false;

    public int GetMarketType() => 0;

    public int GetGiftControl(int ctrl) => 0;

    public bool IsMoreGame() => false;

    public void CloseAds(string adPositionName, AdsType adsType) => Log.InfoIf(enableDebug, $"CloseAds : {adPositionName}");

    /// <summary>
    /// True for whatever position is asked, without a look at any ad's state, so it is no promise
    /// that one is loaded.
    /// </summary>
    public bool CheckAdIsReady(string adPositionName, AdsType adsType)
    {
        Log.InfoIf(enableDebug, $"CheckAdIsReady : {adPositionName}");
        return true;
    }

    public bool CheckIsAdOpen(string adPositionName)
    {
        Log.InfoIf(enableDebug, $"CheckIsAdOpen : {adPositionName}");
        return true;
    }

    public int GetVideoLimitOpenNum() => 1;

    public void LoadBannerAd() { }

    public bool ShowExpressBannerAdSecond(string adPositionName) => false;

    public void OpenTestSuite() { }
}
