namespace Velmora.Brenhold;

/// <summary>The second ad network, which builds ads from slots. It answers on the main thread, and never within a call.</summary>
public interface ISecondAdNetwork
{
    IAdLoader CreateAdLoader();
}

/// <summary>Loads the second network's ads.</summary>
public interface IAdLoader
{
    void LoadRewardVideo(AdSlot slot, IAdLoadListener<IVideoAd> listener);

    void LoadFullScreenVideo(AdSlot slot, IAdLoadListener<IVideoAd> listener);

    void LoadSplash(AdSlot slot, IAdLoadListener<ISplashAd> listener, TimeSpan timeout);

    void LoadExpressBanners(AdSlot slot, IAdLoadListener<IReadOnlyList<IBannerAd>> listener);
}

/// <summary>Hears how the loading of an ad ends.</summary>
public interface IAdLoadListener<in TAd>
{
    void OnLoaded(TAd ad);

    void OnError(int code, string message);

    void OnTimeout();
}

/// <summary>Hears what happens to an ad on screen. Each kind of ad reports only some of these.</summary>
public interface IAdInteractionListener
{
    void OnShown() { }

    void OnClicked() { }

    void OnSkipped() { }

    /// <summary>It played, or stood, to its end.</summary>
    void OnCompleted() { }

    void OnRewardVerified(bool verified, int amount, string name) { }

    void OnVideoError() { }

    void OnClosed() { }
}

/// <summary>A loaded rewarded or full-screen video.</summary>
public interface IVideoAd
{
    void SetListener(IAdInteractionListener listener);

    void Show();
}

/// <summary>A loaded splash ad. It shows as soon as it has a listener.</summary>
public interface ISplashAd
{
    void SetListener(IAdInteractionListener listener);
}

/// <summary>A loaded banner of the second network.</summary>
public interface IBannerAd
{
    string CodeId { get; }
}
