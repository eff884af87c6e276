namespace Velmora.Brenhold;

/// <summary>An ad provider for trials: every request fails after half a second.</summary>
public sealed class DummyProvider : IAdProvider
{
    public event Action<AdsResult>? CloseEvent;

    public bool IsReady => true;

    public void Show(string? adGroupID, AdsType adsType) => Utils.DelayCallBack(() => CloseEvent?.Invoke(AdsResult.Failed), 500);

    public void ShowImmediately(string adGroupID, AdsType adsType) { }

    public void CloseImmediately(string adSceneID) { }

    public bool IsRewardVideoAvailable(string adGroupID, AdsType adsType) => Utils.NetworkLinkState();

    public void CloseBanner() { }
}
