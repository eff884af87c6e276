/*
 * Loads, shows and hides the main-menu banner of the first network, keeps a second-network banner
 * in BannerExpressAd, and opens the splash ad. A failed first-network load calls LoadFirstBanner
 * again with the next id, until TakeId has none left. Two flags steer the showing:
 * bannerLoadSuccess says that the view may be shown, bannerShowSuccess that it already is.
 * Failures are reported as untracked, so PXGameProvider does not take them for the answer to a
 * pending interstitial or rewarded video.
 */
namespace Velmora.Brenhold;

// The one banner and the splash ad. Nobody waits for their outcomes.
public sealed partial class KWServiceProvider
{
    private static readonly TimeSpan splashTimeout = TimeSpan.FromSeconds(2);

    private IBannerView? bannerView;
    private bool bannerLoadSuccess;
    private bool bannerShowSuccess;

    public IBannerAd? BannerExpressAd { get; private set; }

    private AdvertisementItem? BannerRow => gameDataSet.GetAdvertisementItemData(AdCategory.MainMenuBanner);

    /// <summary>
    /// Leaves bannerLoadSuccess alone, so the next ShowBannerAd can show the same view without
    /// another load.
    /// </summary>
    public void CloseBanner()
    {
        Log.InfoIf(enableDebug, "iap CloseBanner");
        bannerShowSuccess = false;
        bannerView?.Hide();
    }

    /// <summary>Loads the banner with its next id.</summary>
    public void InitOtherBanner() => LoadFirstBanner(original: false);

    public void LoadSecondBanner(bool original)
    {
        if (BannerRow is not { second_AndroidIDs: [_, ..] ids } || TakeId(ids, original) is not { } id)
        {
            return;
        }

        Log.InfoIf(enableDebug, $"reload second-network banner: {id}");
        var slot = new AdSlot(id) { ExpressViewSize = new Vector2(400, 60), Orientation = AdOrientation.Horizontal };
        AdNative.LoadExpressBanners(slot, new ExpressADListener((ad, _) =>
        {
            // A failed load passes null: the banner at hand stays, and the next id is tried until
            // TakeId returns null.
            BannerExpressAd = ad ?? BannerExpressAd;
            if (ad is null)
            {
                LoadSecondBanner(original: false);
            }
        }));
    }

    private void InitBanner() => LoadFirstBanner(original: true);

    private void LoadFirstBanner(bool original)
    {
        if (BannerRow is not { first_AndroidIDs: [_, ..] ids } || TakeId(ids, original) is not { } unit)
        {
            return;
        }

        Log.InfoIf(enableDebug, $"reload first-network banner: {unit}");
        // The old view loses its handlers before the field moves on; otherwise its late failure
        // would clear the flag and start another load.
        ReleaseBanner();
        bannerView = firstNetwork.CreateBanner(unit);
        bannerView.FailedToLoad += BannerView_OnAdFailedToLoad;
        bannerView.Loaded += BannerView_OnAdLoaded;
        bannerView.Load();
        // The network never answers within a call, so the view is hidden before its load can
        // finish.
        bannerView.Hide();
    }

    private void ReleaseBanner()
    {
        bannerView?.FailedToLoad -= BannerView_OnAdFailedToLoad;
        bannerView?.Loaded -= BannerView_OnAdLoaded;
    }

    private void BannerView_OnAdLoaded() => bannerLoadSuccess = true;

    private void BannerView_OnAdFailedToLoad()
    {
        bannerLoadSuccess = false;
        LoadFirstBanner(original: false);
    }

    /// <summary>A banner that has to be loaded first waits for the next request.</summary>
    private void ShowBannerAd(string adPositionName)
    {
        if (bannerShowSuccess)
        {
            return;
        }

        if (!bannerLoadSuccess)
        {
            Report(AdsOpenResult.Failure, untracked: true);
            LoadFirstBanner(original: true);
            return;
        }

        // From here on a load failure of the shown view is no longer heard, so it cannot replace
        // the banner on screen.
        ReleaseBanner();
        bannerView?.Show();
        bannerShowSuccess = true;
    }

    private void ShowSplashAd(string adPositionName)
    {
        if (gameDataSet.GetAdvertisementItemData(adPositionName) is not { second_AndroidIDs: [var id, ..] })
        {
            Report(AdsOpenResult.Failure, untracked: true);
            return;
        }

        // Tries the first id only. After two seconds without an ad the listener passes null, which
        // OnSplashLoaded reports as a failure.
        AdNative.LoadSplash(PersonalSlot(id), new SplashAdListener(OnSplashLoaded), splashTimeout);
    }

    private void OnSplashLoaded(ISplashAd? splashAd, AdsResult result)
    {
        if (splashAd is null)
        {
            Report(AdsOpenResult.Failure, untracked: true);
        }
        else
        {
            // Setting the listener is what puts the ad on screen, so success is reported from its
            // callback and not here.
            splashAd.SetListener(new SplashAdInteractionListener(() => Report(AdsOpenResult.Success, untracked: true)));
        }
    }
}
