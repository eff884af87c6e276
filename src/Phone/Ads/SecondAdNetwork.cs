/*
 * Serves ad slots from AdSupply and plays the ads on AdScreen, acting as its own loader. A load
 * method builds the ad object at once, but Load hands it to the listener only when the supply
 * fills the slot's CodeId; a failure brings OnError instead. A video then needs a listener and a
 * call to Show, while a splash starts as soon as its listener is set.
 */
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>The second ad network, serving house ads.</summary>
internal sealed class SecondAdNetwork(AdSupply supply, AdScreen screen) : ISecondAdNetwork, IAdLoader
{
    private const int NoFill = 1;

    public IAdLoader CreateAdLoader() => this;

    public void LoadRewardVideo(AdSlot slot, IAdLoadListener<IVideoAd> listener) =>
        Load(slot, listener, new Video(viewer => screen.ShowRewardVideo(watched =>
        {
            if (watched)
            {
                viewer.OnCompleted();
                Log.Guard(() => viewer.OnRewardVerified(true, slot.RewardAmount, slot.RewardName));
            }

            viewer.OnClosed();
        })));

    /// <summary>
    /// AdScreen reports only the closing of an interstitial, so the viewer gets OnShown and
    /// OnClosed, with no completion or reward.
    /// </summary>
    public void LoadFullScreenVideo(AdSlot slot, IAdLoadListener<IVideoAd> listener) =>
        Load(slot, listener, new Video(viewer => screen.ShowInterstitial(viewer.OnClosed)));

    public void LoadSplash(AdSlot slot, IAdLoadListener<ISplashAd> listener, TimeSpan timeout)
    {
        Load(slot, listener, new Splash(screen));
        // The supply posts nothing for Silent, so this timer gives the listener its only answer.
        // Requested at 40 s with a timeout of 3 s, OnTimeout runs on the first frame at or after
        // 43 s.
        if (supply.Answers.GetValueOrDefault(slot.CodeId) == AdAnswer.Silent)
        {
            RunAt(Time.Real + timeout.TotalSeconds, listener.OnTimeout);
        }
    }

    public void LoadExpressBanners(AdSlot slot, IAdLoadListener<IReadOnlyList<IBannerAd>> listener) =>
        Load(slot, listener, [new Banner(slot.CodeId)]);

    /// <summary>Needs no scene, so a change of scene does not end the wait.</summary>
    private static void RunAt(double realTime, Action action) =>
        Application.Current.Post(Time.Real >= realTime ? action : () => RunAt(realTime, action));

    private void Load<TAd>(AdSlot slot, IAdLoadListener<TAd> listener, TAd ad) =>
        supply.Request(slot.CodeId, () => listener.OnLoaded(ad), () => listener.OnError(NoFill, "no ad"));

    private sealed class Video(Action<IAdInteractionListener> play) : IVideoAd
    {
        private IAdInteractionListener? viewer;
        private bool shown;

        public void SetListener(IAdInteractionListener listener) => viewer = listener;

        public void Show()
        {
            // One ad object plays once: a second Show does nothing, nor does one made before a
            // listener is set.
            if (viewer is not null && !shown)
            {
                shown = true;
                Application.Current.Post(viewer.OnShown);
                play(viewer);
            }
        }
    }

    private sealed class Splash(AdScreen screen) : ISplashAd
    {
        public void SetListener(IAdInteractionListener listener)
        {
            Application.Current.Post(listener.OnShown);
            // Running out of time ends in OnCompleted, closing early in OnSkipped.
            screen.ShowSplash(timeOver => (timeOver ? (Action)listener.OnCompleted : listener.OnSkipped)());
        }
    }

    private sealed record Banner(string CodeId) : IBannerAd;
}
