/*
 * Preloads interstitials from the first network and full-screen videos from the second, and shows
 * them on request. InitInter has to run first: it registers the rows under their flags, and both
 * load methods look their flag up there. ShowInterAdFirst starts from the first network's ad, and
 * ShowInterAdSecond plays a stored video or starts loading one. After a first-network ad closes, a
 * replacement is loaded and success is reported.
 */
namespace Velmora.Brenhold;

// Interstitials are kept loaded, one per row and network. A flag is the first id of a row's list.
public sealed partial class KWServiceProvider
{
    private readonly Dictionary<string, IInterstitialAd> interstitialAdDic = [];
    private readonly Dictionary<string, IVideoAd> FullScreenVideoAdDic = [];
    private readonly Dictionary<string, AdvertisementItem> adInterItems = [];
    private readonly Dictionary<string, AdvertisementItem> adSecondInterItems = [];
    /// <summary>
    /// The interstitial on screen, or null. InterAd_OnAdClosed uses it to pass over a closing that
    /// was already handled.
    /// </summary>
    private IInterstitialAd? curInterstitialAd;

    public void ShowInterstitialAd(string adPositionName) => ShowInterAdFirst(adPositionName);

    private void InitInter()
    {
        foreach (var row in gameDataSet.advertisementItemDictionary.Values)
        {
            if (row.ItemAdsType == AdsType.InterstitialAds && HasBothLists(row))
            {
                adInterItems[row.first_AndroidIDs[0]] = row;
                adSecondInterItems[row.second_AndroidIDs[0]] = row;
                LoadSecondInterAd(row.second_AndroidIDs[0], original: true);
            }
        }

        // Keys are distinct, so rows that share a first id have overwritten each other above and
        // get one interstitial between them, from the later row.
        foreach (string flag in adInterItems.Keys)
        {
            LoadinterAd(flag, original: true);
        }
    }

    /// <summary>
    /// The flag must be a key of adInterItems, or the indexer throws. It stays the same while the
    /// unit changes: with ids a and b, a failure of a loads b, still stored under a. When TakeId
    /// returns null, the failed ad stays in the dictionary until ShowInterAdFirst finds it not
    /// loaded and starts again.
    /// </summary>
    private void LoadinterAd(string flag, bool original)
    {
        if (TakeId(adInterItems[flag].first_AndroidIDs, original) is not { } unit)
        {
            return;
        }

        // The replaced ad must not be heard any more: its late failure carries the same flag and
        // would replace the new ad.
        interstitialAdDic.GetValueOrDefault(flag)?.FailedToLoad -= InterstitialAd_OnAdFailedToLoad;
        var ad = interstitialAdDic[flag] = firstNetwork.CreateInterstitial(unit);
        // The failure and closing handlers receive only the ad, and find its row through this tag.
        ad.Flag = flag;
        Log.InfoIf(enableDebug, $"reload inter: {unit}");
        ad.FailedToLoad += InterstitialAd_OnAdFailedToLoad;
        ad.Load();
    }

    private void LoadSecondInterAd(string flag, bool original)
    {
        if (TakeId(adSecondInterItems[flag].second_AndroidIDs, original) is not { } id)
        {
            return;
        }

        Log.InfoIf(enableDebug, $"reload second-network inter: {id}");
        var slot = new AdSlot(id) { Orientation = AdOrientation.Horizontal };
        AdNative.LoadFullScreenVideo(slot, new FullScreenVideoAdListener((video, _) =>
        {
            if (video is null)
            {
                LoadSecondInterAd(flag, original: false);
            }
            else
            {
                // Stored under the flag and not under the id that loaded, because
                // ShowInterAdSecond looks it up by the first id of the list.
                FullScreenVideoAdDic[flag] = video;
            }
        }));
    }

    private void ShowInterAdFirst(string adPositionName)
    {
        if (gameDataSet.GetAdvertisementItemData(adPositionName) is not { } row || !HasBothLists(row)
            || !interstitialAdDic.TryGetValue(row.first_AndroidIDs[0], out var item))
        {
            Report(AdsOpenResult.Failure);
            return;
        }

        // The index of CurFlag tells how far down the list loading had to go. If orderCount is 2,
        // a loaded ad at index 0 or 1 skips this branch, and one at index 2 enters it.
        if (!item.IsLoaded || Array.IndexOf(row.first_AndroidIDs, item.CurFlag) >= orderCount)
        {
            ShowInterAdSecond(adPositionName);
        }

        if (!item.IsLoaded)
        {
            Report(AdsOpenResult.Failure);
            LoadinterAd(item.Flag, original: true);
            return;
        }

        item.Closed += InterAd_OnAdClosed;
        curInterstitialAd = item;
        item.Show();
        Mute();
    }

    /// <summary>Shows the second network's video if there is one, and else loads one for the next time.</summary>
    private bool ShowInterAdSecond(string adPositionName)
    {
        if (RequireRow(adPositionName) is not { second_AndroidIDs: [var key, ..] })
        {
            return false;
        }

        Log.InfoIf(enableDebug, $"secondAdUnitId:{key}");
        if (!FullScreenVideoAdDic.TryGetValue(key, out var video))
        {
            LoadSecondInterAd(key, original: true);
            return false;
        }

        video.SetListener(new FullScreenVideoListener(() =>
        {
            // The entry goes before the reload starts, so a request in between finds no video
            // instead of the one already used.
            FullScreenVideoAdDic.Remove(key);
            LoadSecondInterAd(key, original: true);
            Report(AdsOpenResult.Success);
        }));
        video.Show();
        Mute();
        return false;
    }

    private void InterstitialAd_OnAdFailedToLoad(IInterstitialAd sender) => LoadinterAd(sender.Flag, original: false);

    private void InterAd_OnAdClosed(IInterstitialAd sender)
    {
        if (curInterstitialAd is null)
        {
            return;
        }

        // An interstitial shows only once, so a new one has to take its place under the same flag.
        LoadinterAd(sender.Flag, original: true);
        curInterstitialAd.Closed -= InterAd_OnAdClosed;
        curInterstitialAd = null;
        Report(AdsOpenResult.Success);
        Unmute();
    }
}
