using static Velmora.Brenhold.KWServiceProvider;

namespace Velmora.Brenhold;

/// <summary>Passes on what happens to a rewarded video of the second network.</summary>
public sealed class RewardAdInteractionListener(Action<SecondRewardVideoState> action) : IAdInteractionListener
{
    public void OnCompleted() => action(SecondRewardVideoState.Complete);

    public void OnRewardVerified(bool verified, int amount, string name)
    {
        Log.Info($"verify:{verified} amount:{amount} name:{name}");
        action(SecondRewardVideoState.Reward);
    }

    public void OnVideoError() => action(SecondRewardVideoState.Fail);

    public void OnClosed() => action(SecondRewardVideoState.Close);
}

/// <summary>Gives the sound back when a full-screen video of the second network ends, however it does.</summary>
public sealed class FullScreenVideoListener(Action closeCallBack) : IAdInteractionListener
{
    public void OnShown() => Note("OnAdShow");

    public void OnClicked() => Note("OnAdVideoBarClick");

    public void OnSkipped() => Note("OnSkippedVideo");

    public void OnCompleted() => Note("OnVideoComplete");

    public void OnVideoError() => End("OnVideoError");

    public void OnClosed() => End("OnAdClose");

    private static void Note(string what) => Log.Info($"second-network fullScreenVideo ad {what}");

    private void End(string why)
    {
        Note(why);
        Unmute();
        closeCallBack();
    }
}

/// <summary>Says when the splash ad is gone.</summary>
public sealed class SplashAdInteractionListener(Action closeCallBack) : IAdInteractionListener
{
    public void OnShown() => Note("OnAdShow");

    public void OnClicked() => Note("OnAdClicked");

    public void OnSkipped() => End("OnAdSkip");

    public void OnCompleted() => End("OnAdTimeOver");

    private static void Note(string what) => Log.Info($"second-network {what} ad OnAdClicked");

    private void End(string why)
    {
        Note(why);
        closeCallBack();
    }
}

/// <summary>Gives the sound back when an interaction ad is dismissed.</summary>
public sealed class InteractionAdInteractionListener(Action closeCallBack) : IAdInteractionListener
{
    public void OnShown() => Log.Info("second-network inter ad OnAdShow");

    public void OnClicked() => Log.Info("second-network inter ad OnAdClicked");

    public void OnClosed()
    {
        Log.Info("second-network inter ad OnAdDismiss");
        Unmute();
        closeCallBack();
    }
}
