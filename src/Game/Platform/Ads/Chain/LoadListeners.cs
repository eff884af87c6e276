namespace Velmora.Brenhold;

/// <summary>Logs how a load of the second network ended, and passes on the ad, or none and <see cref="AdsResult.Failed"/>.</summary>
public abstract class AdLoadListener<TAd>(Action<TAd?, AdsResult> action, string kind, bool logsSuccess = false) : IAdLoadListener<TAd>
    where TAd : class
{
    public void OnLoaded(TAd ad)
    {
        if (logsSuccess)
        {
            Log.Info($"secondNetwork {kind} load success");
        }

        action(ad, AdsResult.Finished);
    }

    public void OnError(int code, string message)
    {
        Log.Error($"secondNetwork {kind} ad: code_{code},message_{message}");
        action(null, AdsResult.Failed);
    }

    public void OnTimeout() => action(null, AdsResult.Failed);
}

/// <summary>Hears of a rewarded video's load.</summary>
public sealed class RewardVideoAdListener(Action<IVideoAd?, AdsResult> action) : AdLoadListener<IVideoAd>(action, "rewardVideo");

/// <summary>Hears of a full-screen video's load.</summary>
public sealed class FullScreenVideoAdListener(Action<IVideoAd?, AdsResult> action)
    : AdLoadListener<IVideoAd>(action, "fullScreenVideo", logsSuccess: true);

/// <summary>Hears of a splash ad's load.</summary>
public sealed class SplashAdListener(Action<ISplashAd?, AdsResult> action) : AdLoadListener<ISplashAd>(action, "splash");

/// <summary>Hears of a banner's load.</summary>
public sealed class BannerAdListener(Action<IBannerAd?, AdsResult> action) : AdLoadListener<IBannerAd>(action, "banner");

/// <summary>Hears of an interaction ad's load.</summary>
public sealed class InteractionAdListener(Action<IVideoAd?, AdsResult> action)
    : AdLoadListener<IVideoAd>(action, "inter", logsSuccess: true);

/// <summary>Hears of a load of express banners, and passes on the first of them.</summary>
public sealed class ExpressADListener(Action<IBannerAd?, AdsResult> action)
    : AdLoadListener<IReadOnlyList<IBannerAd>>((ads, result) => PassFirst(ads, result, action), "express")
{
    private static void PassFirst(IReadOnlyList<IBannerAd>? ads, AdsResult result, Action<IBannerAd?, AdsResult> action)
    {
        if (ads is not null)
        {
            Log.Info("secondNetwork express ad success");
        }

        if (ads is not [])
        {
            action(ads?[0], result);
        }
    }
}
