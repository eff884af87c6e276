/*
 * Loads and plays one rewarded video per request, walking through the ids of both networks until
 * one loads or none is left. ShowRewardVideoAd resets the state and starts the first load and a
 * countdown; failures move on through FailReloadRewardVideo and ShowRewrdVideoAdSecond. Both
 * networks meet in PlayIfAwaited when a video arrives, and afterwards in the same reward,
 * completion and closing handlers. InitRewardVideo has to run before the first request, because it
 * attaches those handlers to the shared video.
 */
using Velmora.GameEvent;

namespace Velmora.Brenhold;

// Rewarded videos load on request: two ids of the first network, then all of the second, then the rest of the first.
public sealed partial class KWServiceProvider
{
    /// <summary>
    /// Limits the whole walk through both networks to ten seconds, not each single load.
    /// </summary>
    private const int RewardTimeoutMilliseconds = 10_000;

    private ISharedRewardVideo? sharedRewardVideo;
    private string rewardVideoAdPosition = "";
    private bool rewardVidelPlayComplete;
    /// <summary>
    /// Set just before a video shows; from then on a time-out is ignored.
    /// </summary>
    private bool rewardLoadSuccess;

    // Set once the request has been answered with a failure: the chain may still be loading, and must answer nobody else.
    private bool rewardFailed;
    /// <summary>
    /// Null means that no request is waiting for a load, and OnAdLoadTimeOut relies on that.
    /// </summary>
    private ScheduledTask? countDownTween;

    public enum SecondRewardVideoState
    {
        Close,
        Complete,
        Reward,
        Fail,
    }

    private static EventManager? Bus => SceneSingleton.Find<EventManager>(quiet: true);

    private void InitRewardVideo()
    {
        sharedRewardVideo = firstNetwork.RewardVideo;
        sharedRewardVideo.FailedToLoad += OnRewardVideoFailedToLoad;
        sharedRewardVideo.Rewarded += OnRewardVideoRewarded;
        sharedRewardVideo.Loaded += OnRewardVideoLoaded;
        sharedRewardVideo.Closed += OnRewardVideoClosed;
        sharedRewardVideo.Completed += OnRewardVideoCompleted;
        Bus?.AddListener<OnAdTimeOut>(OnAdLoadTimeOut);
    }

    /// <summary>
    /// Mirrors InitRewardVideo: a handler added there needs its counterpart here, or the shared
    /// object goes on calling this component.
    /// </summary>
    private void ReleaseRewardVideo()
    {
        sharedRewardVideo?.FailedToLoad -= OnRewardVideoFailedToLoad;
        sharedRewardVideo?.Rewarded -= OnRewardVideoRewarded;
        sharedRewardVideo?.Loaded -= OnRewardVideoLoaded;
        sharedRewardVideo?.Closed -= OnRewardVideoClosed;
        sharedRewardVideo?.Completed -= OnRewardVideoCompleted;
        Bus?.RemoveListener<OnAdTimeOut>(OnAdLoadTimeOut);
    }

    private void ShowRewardVideoAd(string adPositionName)
    {
        // The countdown of an earlier request has to stop first, or it would fire into the new
        // one.
        StopCountDown();
        if (RequireRow(adPositionName) is not { } row)
        {
            return;
        }

        // The first network's failure event carries no position, so OnRewardVideoFailedToLoad
        // reads it from this field.
        rewardVideoAdPosition = adPositionName;
        rewardVidelPlayComplete = rewardLoadSuccess = rewardFailed = false;
        Rewind(row.second_AndroidIDs);
        sharedRewardVideo?.Load(TakeId(row.first_AndroidIDs, original: true)!);

        // Each scene has its own bus, and this component outlives the one that it woke with.
        Bus?.AddListener<OnAdTimeOut>(OnAdLoadTimeOut);
        countDownTween = Utils.DelayCallBack(() => Bus?.TriggerEvent(new OnAdTimeOut()), RewardTimeoutMilliseconds);
    }

    private void FailReloadRewardVideo(string adPosition)
    {
        if (rewardFailed || RequireRow(adPosition) is not { } row)
        {
            return;
        }

        // Say orderCount is 2, the first list is a, b, c and the second x, y. When a fails, b
        // loads; when b fails, two are tried and x, then y follow. After y the count is still 2,
        // but HasUntried is now false, so c loads instead of the second list starting over. When c
        // fails too, the request fails.
        if (Tried(row.first_AndroidIDs) == orderCount && HasUntried(row.second_AndroidIDs))
        {
            ShowRewrdVideoAdSecond(adPosition, original: true);
        }
        else if (TakeId(row.first_AndroidIDs, original: false) is { } id)
        {
            Log.InfoIf(enableDebug, $"reload reward video : {id}");
            sharedRewardVideo?.Load(id);
        }
        else
        {
            FailRewardVideo();
        }
    }

    /// <summary>
    /// Calls itself with original: false after each failed load. Once TakeId returns null it hands
    /// back to FailReloadRewardVideo, which goes on with the first list.
    /// </summary>
    private void ShowRewrdVideoAdSecond(string adPositionName, bool original)
    {
        if (RequireRow(adPositionName) is not { } row)
        {
            return;
        }

        if (TakeId(row.second_AndroidIDs, original) is not { } id)
        {
            FailReloadRewardVideo(adPositionName);
            return;
        }

        Log.InfoIf(enableDebug, $"reload second-network rewardVideo: {id}");
        var slot = PersonalSlot(id) with { RewardName = "gold", RewardAmount = 1, Orientation = AdOrientation.Vertical };
        AdNative.LoadRewardVideo(slot, new RewardVideoAdListener((video, _) =>
        {
            if (video is null)
            {
                ShowRewrdVideoAdSecond(adPositionName, original: false);
                return;
            }

            video.SetListener(new RewardAdInteractionListener(OnSecondRewardVideoState));
            PlayIfAwaited(video.Show);
        }));
    }

    /// <summary>Once the loading panel is gone nobody waits any more, and a video would come as a surprise.</summary>
    private void PlayIfAwaited(Action show)
    {
        // If the panel is gone, the video is dropped without a report and the countdown keeps
        // running, so the time-out still answers the request with a failure.
        if (LoadingPanel.IsOpen && !rewardFailed)
        {
            // The flag is set and the countdown stopped before the video shows, so no time-out can
            // answer a request whose video is playing.
            rewardLoadSuccess = true;
            StopCountDown();
            LoadingPanel.Close();
            show();
            Mute();
        }
    }

    /// <summary>
    /// Maps the second network's states to the handlers of the first, so that sound, completion and
    /// reports follow the same rules for both.
    /// </summary>
    private void OnSecondRewardVideoState(SecondRewardVideoState state)
    {
        Log.InfoIf(enableDebug, $"second-network rewardVideo: {state}");
        switch (state)
        {
            case SecondRewardVideoState.Close: OnRewardVideoClosed(); break;
            case SecondRewardVideoState.Complete: OnRewardVideoCompleted(); break;
            case SecondRewardVideoState.Reward: OnRewardVideoRewarded(); break;
            case SecondRewardVideoState.Fail: FailRewardVideo(); break;
        }
    }

    private void OnRewardVideoLoaded()
    {
        Log.InfoIf(enableDebug, "reward video loaded");
        PlayIfAwaited(sharedRewardVideo!.Show);
    }

    private void OnRewardVideoFailedToLoad() => FailReloadRewardVideo(rewardVideoAdPosition);

    private void OnRewardVideoRewarded() => Report(AdsOpenResult.Success);

    private void OnRewardVideoCompleted() => rewardVidelPlayComplete = true;

    private void OnRewardVideoClosed()
    {
        Unmute();
        // After a completed video the answer is left to OnRewardVideoRewarded. Should the reward
        // come without a completion, Closed follows Success, and PXGameProvider ignores it because
        // the request is already answered.
        if (!rewardVidelPlayComplete)
        {
            Report(AdsOpenResult.Closed);
        }
    }

    /// <summary>Only while its request waits: an answered one leaves no time-out behind to answer whatever ad comes next.</summary>
    private void OnAdLoadTimeOut(OnAdTimeOut e)
    {
        // A second delivery of the same time-out ends here, because FailRewardVideo has cleared
        // countDownTween.
        if (rewardLoadSuccess || countDownTween is null)
        {
            return;
        }

        if (LoadingPanel.IsOpen)
        {
            LoadingPanel.Close();
        }

        FailRewardVideo();
    }

    /// <summary>
    /// A time-out, an exhausted list and a playback failure can all arrive for one request;
    /// rewardFailed lets only the first of them report.
    /// </summary>
    private void FailRewardVideo()
    {
        StopCountDown();
        if (rewardFailed)
        {
            return;
        }

        rewardFailed = true;
        Unmute();
        Report(AdsOpenResult.Failure);
    }

    private void StopCountDown()
    {
        countDownTween?.Stop();
        countDownTween = null;
    }
}
