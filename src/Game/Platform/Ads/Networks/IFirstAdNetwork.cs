namespace Velmora.Brenhold;

/// <summary>The first ad network, which serves ads by unit id. It answers on the main thread, and never within a call.</summary>
public interface IFirstAdNetwork
{
    /// <summary>One object serves every rewarded video.</summary>
    ISharedRewardVideo RewardVideo { get; }

    void Initialize(Action completed);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>A banner as wide as the screen, at its bottom.</summary>
    IBannerView CreateBanner(string unitId);
}

/// <summary>The first network's rewarded video.</summary>
public interface ISharedRewardVideo
{
    event Action? Loaded;

    event Action? FailedToLoad;

    event Action? Completed;

    event Action? Rewarded;

    event Action? Closed;

    void Load(string unitId);

    void Show();
}

/// <summary>An interstitial of the first network; it shows once.</summary>
public interface IInterstitialAd
{
    event Action<IInterstitialAd>? FailedToLoad;

    event Action<IInterstitialAd>? Closed;

    /// <summary>The caller's own tag.</summary>
    string Flag { get; set; }

    /// <summary>The unit id that it was created for.</summary>
    string CurFlag { get; }

    bool IsLoaded { get; }

    void Load();

    void Show();
}

/// <summary>A banner of the first network.</summary>
public interface IBannerView
{
    event Action? Loaded;

    event Action? FailedToLoad;

    /// <summary>The unit id that it was created for.</summary>
    string CurFlag { get; }

    void Load();

    void Show();

    void Hide();
}
