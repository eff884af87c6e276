/*
 * Answers load calls through AdSupply and show calls through AdScreen. A load returns before its
 * outcome is known: AdSupply posts the callback for a later frame, and the event is read only
 * then, so a handler attached right after Load still hears it. Full-screen ads wait their turn in
 * AdScreen's queue, and their closing events are held back until that queue is empty.
 */
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>The first ad network, serving house ads.</summary>
internal sealed class FirstAdNetwork(AdSupply supply, AdScreen screen) : IFirstAdNetwork
{
    public ISharedRewardVideo RewardVideo { get; } = new Video(supply, screen);

    public void Initialize(Action completed) => Application.Current.Post(completed);

    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(unitId, supply, screen);

    public IBannerView CreateBanner(string unitId) => new Banner(unitId, supply, screen);

    private sealed class Video(AdSupply supply, AdScreen screen) : ISharedRewardVideo
    {
        public event Action? Loaded;

        public event Action? FailedToLoad;

        public event Action? Completed;

        public event Action? Rewarded;

        public event Action? Closed;

        public void Load(string unitId) => supply.Request(unitId, () => Loaded?.Invoke(), () => FailedToLoad?.Invoke());

        /// <summary>
        /// An ad closed early raises Closed alone; one that ran to its end raises Completed,
        /// Rewarded and Closed, in that order.
        /// </summary>
        public void Show() => screen.ShowRewardVideo(watched =>
        {
            if (watched)
            {
                Completed?.Invoke();
                Log.Guard(Rewarded);
            }

            Closed?.Invoke();
        });
    }

    private sealed class Interstitial(string unitId, AdSupply supply, AdScreen screen) : IInterstitialAd
    {
        public event Action<IInterstitialAd>? FailedToLoad;

        public event Action<IInterstitialAd>? Closed;

        public string Flag { get; set; } = "";

        public string CurFlag => unitId;

        public bool IsLoaded { get; private set; }

        /// <summary>
        /// A fill raises no event, so the caller learns of it by reading IsLoaded.
        /// </summary>
        public void Load() => supply.Request(unitId, () => IsLoaded = true, () => FailedToLoad?.Invoke(this));

        public void Show()
        {
            // Cleared before the ad is queued, so a Closed handler already reads false.
            IsLoaded = false;
            screen.ShowInterstitial(() => Closed?.Invoke(this));
        }
    }

    private sealed class Banner(string unitId, AdSupply supply, AdScreen screen) : IBannerView
    {
        public event Action? Loaded;

        public event Action? FailedToLoad;

        public string CurFlag => unitId;

        public void Load() => supply.Request(unitId, () => Loaded?.Invoke(), () => FailedToLoad?.Invoke());

        public void Show() => screen.ShowBanner(true);

        public void Hide() => screen.ShowBanner(false);
    }
}
