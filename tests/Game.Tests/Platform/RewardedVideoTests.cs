/*
 * Checks a rewarded video from request to answer: the order in which ids are tried, the loading
 * panel, muting, the time-out and the payment. Tests of the hint dialog go through its Watch
 * button and compare Gold; the others call Ask or OpenAd and compare Answers and Requests. Waits
 * are chosen to end just before or well after the ten-second time-out, and Ask and Press add 0.4
 * seconds of their own.
 */
using Velmora.Phone;

namespace Velmora.Brenhold.Tests;

public sealed class RewardedVideoTests : PlatformFixture
{
    /// <summary>
    /// With nothing failing, A0 serves the video; with A0 and A1 failing, S0 does. A null leaveBy
    /// lets the video run to its end, the one way to earn the gold.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("", "CloseAd")]
    [InlineData("", "Esc")]
    [InlineData("A0 A1", null)]
    [InlineData("A0 A1", "CloseAd")]
    public void MutesWhileItPlaysAndPaysOnceOnlyIfWatchedToTheEnd(string failing, string? leaveBy)
    {
        bool watched = leaveBy is null;
        UseIds(AdCategory.GetKey, "A0 A1", "S0");
        Let(AdAnswer.Fail, Words(failing));
        Enter();
        Press("Hint");
        long before = Gold;

        Press("Watch");
        Game.Wait(4);
        // Some four seconds in, the video is still playing, the panel is gone and nothing has been
        // paid yet.
        Assert.Equal((true, true, false, before), (ShowsAd, IsMuted, IsLoading, Gold));
        Assert.Equal(failing == "" ? "A0" : "S0", Requests[^1]);

        if (leaveBy == "Esc")
        {
            Game.PressKey(Key.Escape);
        }
        else if (leaveBy is not null)
        {
            Press(leaveBy);
        }

        // Long enough for the video to end by itself. A second payment would show up as before +
        // 2.
        Game.Wait(12);
        Assert.Equal((false, false, watched ? before + 1 : before), (ShowsAd, IsMuted, Gold));
        Assert.Empty(Game.Errors);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheBackKeyClosesTheHintWhetherOrNotItsVideoWasWatched(bool watch, bool toEnd)
    {
        UseIds(AdCategory.GetKey, "A0", "S0");
        Enter();
        Press("Hint");
        if (watch)
        {
            Press("Watch");
            Game.Wait(4);
            if (!toEnd)
            {
                Press("CloseAd");
            }

            // Lets an unclosed video finish; after an early close it gives a late effect time to
            // show.
            Game.Wait(12);
        }

        Assert.True(Game.Find("TipsMessageBox") is not null && !ShowsAd);
        Game.PressKey(Key.Escape);
        Game.Wait(0.5);
        Assert.Null(Game.Find("TipsMessageBox"));
        // One key press may close the hint, but must not also open the exit dialog.
        Assert.Null(Game.Find("ExitGameMesaageBox"));
    }

    /// <summary>
    /// Two ids of the first network are tried, then the second network's, then the rest of the
    /// first. If either list is empty nothing is requested, and a single first id is tried alone.
    /// </summary>
    [Theory]
    [InlineData("A0 A1 A2 A3", "S0 S1", "A0 A1 S0 S1 A2 A3")]
    [InlineData("A0 A1", "S0", "A0 A1 S0")]
    [InlineData("A0", "S0", "A0")]
    [InlineData("A0 A1", "", "")]
    [InlineData("", "S0", "")]
    public void TriesTheIdsInTheirOrderThenFailsOnce(string first, string second, string order)
    {
        UseIds(AdCategory.GetKey, first, second);
        Let(AdAnswer.Fail, Words($"{first} {second}"));
        Enter();

        Ask(AdCategory.GetKey);
        Assert.False(IsLoading);
        Ask(AdCategory.GetKey);
        // Runs past the ten seconds, so a time-out left behind by a failed request would show as a
        // third answer.
        Game.Wait(11);

        // The order appears twice because the second request starts again from the first id.
        Assert.Equal(Words($"{order} {order}"), Requests);
        Assert.Equal([AdsResult.Failed, AdsResult.Failed], Answers);
    }

    [Fact]
    public void SilentNetworksTimeOutAfterTenSecondsAndNoOtherAdAnswersInTheirPlace()
    {
        UseIds(AdCategory.GetKey, "A0 A1", "S0");
        Let(AdAnswer.Silent, "A0", "A1", "S0");
        Let(AdAnswer.Fail, Row(AdCategory.MainMenuBanner).first_AndroidIDs);
        Enter();

        Ask(AdCategory.GetKey);
        // These two requests overlap the pending video; their outcome must not be taken for its
        // answer.
        AdvertisementManager.Instance.ShowImmediately("Ad_MainMenuBanner", AdsType.BannerAds);
        AdvertisementManager.Instance.ShowImmediately("Ad_GameSplash", AdsType.Splash);
        // With the 0.4 seconds in Ask this makes 9.8, just short of the time-out; the next wait
        // reaches 10.2.
        Game.Wait(9.4);
        Assert.True(IsLoading);
        Assert.Empty(Answers);

        Game.Wait(0.4);
        Assert.False(IsLoading);
        Assert.Equal([AdsResult.Failed], Answers);
    }

    /// <summary>A video that fails at once must leave no time-out behind; one that fails late, no second answer.</summary>
    [Theory]
    [InlineData(AdAnswer.Fail, 5, 6)]
    [InlineData(AdAnswer.LateFail, 10.5, 3)]
    public void AFailedVideoAnswersOnlyItsOwnRequest(AdAnswer first, double untilNextAd, double duringIt)
    {
        UseIds(AdCategory.GetKey, "A0", "S0");
        Let(first, "A0");
        Let(AdAnswer.Fail, "S0");
        Row(AdCategory.LevelFail).gailv_android = 1;
        Enter();
        Ask(AdCategory.GetKey);
        // After Fail the next ad opens at 5.4 seconds and stays up beyond 10, when a leftover
        // time-out would strike. After LateFail the wait reaches 10.9, so the time-out has already
        // answered.
        Game.Wait(untilNextAd);
        Assert.Equal([AdsResult.Failed], Answers);

        Ask(AdCategory.LevelFail);
        Game.Wait(duringIt);
        Assert.True(ShowsAd && IsMuted);
        Press("CloseAd");
        Assert.Equal([AdsResult.Failed, AdsResult.Finished], Answers);
    }

    [Fact]
    public void ThePanelClosesOnFailureWithoutACallback_AndAVideoNobodyWaitsForStaysUnseen()
    {
        UseIds(AdCategory.GetKey, "A0", "S0");
        Enter();
        Utils.OpenAd(AdCategory.GetKey, null);
        // Closes the panel while the video is still loading, so that nobody waits for it when it
        // arrives.
        MessageBoxManager.Instance!.Close(LoadingPanel, isCallback: true);
        Game.Wait(0.4);
        Assert.False(ShowsAd || IsMuted);

        Let(AdAnswer.Fail, "A0");
        Utils.OpenAd(AdCategory.GetKey, null);
        // Read before any time passes, to show that the panel was open and that the failure closed
        // it.
        Assert.True(IsLoading);
        Game.Wait(0.4);
        Assert.False(IsLoading);
    }

    [Fact]
    public void OfflineAndNamelessRequestsAreAnsweredAtOnce_AndOnlyTheLatestCallbackIsKept()
    {
        Enter();
        Device.Current.IsNetworkReachable = false;
        Assert.True(Utils.OpenAd(AdCategory.GetKey, Answers.Add));
        Device.Current.IsNetworkReachable = true;
        // An empty name is answered with NotReady, without opening the loading panel.
        AdvertisementManager.Instance.Show("", AdsType.RewardedVideo, Answers.Add);
        Assert.False(IsLoading);

        // The request after this one replaces the callback; if this one were still called,
        // Assert.Fail would throw.
        Utils.OpenAd(AdCategory.GetKey, _ => Assert.Fail("dropped"));
        Ask(AdCategory.GetKey);
        Press("CloseAd");

        // The video was closed before its end, hence Skipped and not Finished.
        Assert.Equal([AdsResult.NetworkNotReachable, AdsResult.NotReady, AdsResult.Skipped], Answers);
        Assert.False(ShowsAd);
        Assert.Empty(Game.Errors);
    }
}
