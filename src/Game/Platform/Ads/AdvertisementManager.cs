namespace Velmora.Brenhold;

/// <summary>Hands ad requests to the providers in turn, and answers the latest request once.</summary>
public sealed class AdvertisementManager
{
    public bool enableDebug;

    private readonly List<IAdProvider> providerList = [new PXGameProvider()];
    private int currentProviderIndex;
    private Action<AdsResult>? callback;
    private bool openedLoadingPanel;

    private AdvertisementManager() => providerList.ForEach(provider => provider.CloseEvent += OnCloseEvent);

    public enum AdProviderType
    {
        PXGame,
    }

    /// <summary>Made on first use, when the <see cref="KWServiceProvider"/> has to exist.</summary>
    public static AdvertisementManager Instance => Registry.Get<AdvertisementManager>();

    public bool IsReady => CurrentProvider.IsReady;

    public AdProviderType CurrentProviderType => (AdProviderType)currentProviderIndex;

    private IAdProvider CurrentProvider => providerList[currentProviderIndex];

    public bool IsRewardVideoAvailable(string adGroupID, AdsType adType) => CurrentProvider.IsRewardVideoAvailable(adGroupID, adType);

    /// <summary>A callback that still waits is dropped without an answer.</summary>
    public void Show(string? adSceneID, AdsType adType, Action<AdsResult>? callback)
    {
        if (!Utils.NetworkLinkState())
        {
            callback?.Invoke(AdsResult.NetworkNotReachable);
            return;
        }

        if (!IsReady)
        {
            callback?.Invoke(AdsResult.NotReady);
            return;
        }

        if (adType == AdsType.RewardedVideo)
        {
            openedLoadingPanel = true;
            LoadingPanel.Open();
        }

        this.callback = callback;
        CurrentProvider.Show(adSceneID, adType);
    }

    public void ShowImmediately(string adSceneID, AdsType adType)
    {
        if (Utils.NetworkLinkState() && IsReady)
        {
            CurrentProvider.ShowImmediately(adSceneID, adType);
        }
    }

    public void CloseImmediately(string adSceneID) => CurrentProvider.CloseImmediately(adSceneID);

    public void CloseBanner() => CurrentProvider.CloseBanner();

    private void OnCloseEvent(AdsResult result)
    {
        // Cleared first, because the callback may ask for the next ad, which then keeps the panel.
        var (pending, closesPanel) = (callback, openedLoadingPanel);
        (callback, openedLoadingPanel) = (null, false);
        pending?.Invoke(result);
        if (closesPanel && !openedLoadingPanel)
        {
            LoadingPanel.Close();
        }

        ChooseNextProvider();
    }

    private void ChooseNextProvider()
    {
        currentProviderIndex = (currentProviderIndex + 1) % providerList.Count;
        Log.InfoIf(enableDebug, $"Current provider {currentProviderIndex}");
    }
}
