namespace Velmora.Brenhold;

/// <summary>A source of advertisements for the <see cref="AdvertisementManager"/>.</summary>
public interface IAdProvider
{
    /// <summary>The outcome of a request made with <see cref="Show"/>.</summary>
    event Action<AdsResult>? CloseEvent;

    bool IsReady { get; }

    void Show(string? adGroupID, AdsType adsType);

    /// <summary>Asks for an ad without tracking its outcome.</summary>
    void ShowImmediately(string adGroupID, AdsType adsType);

    void CloseImmediately(string adSceneID);

    bool IsRewardVideoAvailable(string adGroupID, AdsType adsType);

    void CloseBanner();
}
