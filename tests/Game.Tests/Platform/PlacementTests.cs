/*
 * Checks what ad placements do when the game asks for them: which ones show, which ids are
 * requested, how sound and input are held back, and what the caller is told. Tests change ad rows
 * and network answers before Enter, since ads are already requested while the game starts. They
 * then use Ask and Press, whose waits let the networks and the closing finish, and compare Answers
 * and Requests.
 */
using Velmora.Phone;

namespace Velmora.Brenhold.Tests;

public sealed class PlacementTests : PlatformFixture
{
    [Fact]
    public void EveryPlacementShowsItsAd_AndAfterBuyingTheirRemovalOnlyRewardedOnesDo()
    {
        Enter();
        AssertPlacements(removed: false);

        ServiceProviderManager.Instance!.OnPurchaseSucceeded(new PurchaseArgs { productID = "Product_RemoveAds" });
        Game.Wait(1);
        AssertPlacements(removed: true);

        // The restart keeps the data folder, so the second check shows that the purchase was
        // saved.
        Restart();
        Enter();
        AssertPlacements(removed: true);
    }

    [Fact]
    public void AFullScreenAdHidesEveryInputFromTheGame_AndASecondWaitsItsTurn()
    {
        Row(AdCategory.LevelFail).gailv_android = Row(AdCategory.ResetLevel).gailv_android = 1;
        Enter();
        long before = Gold;
        // Without a callback for the first ad, the single answer expected at the end can only be
        // the second ad's.
        Utils.OpenAd(AdCategory.LevelFail, null);
        Ask(AdCategory.ResetLevel);

        Game.Press("Hint");
        // Checked while the pointer is still held down, because after the release there would be
        // no touch anyway.
        Assert.Empty(Input.Touches);
        Game.Release();
        Assert.Single(Game.App.Scene.FindAll<HouseAd>());

        // The back key closes the first ad alone, and the game does not hear it.
        Game.PressKey(Key.Escape);
        Assert.Equal((before, ""), (Gold, MessageBoxManager.Instance!.CurrentOpenMSG));
        // The second ad has now taken its turn, so sound and input are still held back until it is
        // closed too.
        Assert.True(ShowsAd && IsMuted && Game.App.Input.PointersOnly);
        Press("CloseAd");
        Assert.False(ShowsAd || IsMuted || Game.App.Input.PointersOnly);
        Assert.Equal([AdsResult.Finished], Answers);
    }

    [Fact]
    public void TheBackKeyLeavesAnAdAloneWhileItsCloseButtonIsHidden()
    {
        Row(AdCategory.LevelFail).gailv_android = 1;
        Enter();
        Ask(AdCategory.LevelFail);
        var close = Game.Find("CloseAd")!;

        close.SetActive(false);
        Game.PressKey(Key.Escape);
        Game.Wait(0.4);
        // Counts HouseAd components, because ShowsAd looks for the very button that is hidden
        // here.
        Assert.Equal((1, ""), (Game.App.Scene.FindAll<HouseAd>().Count(), MessageBoxManager.Instance!.CurrentOpenMSG));

        close.SetActive(true);
        Game.PressKey(Key.Escape);
        Game.Wait(0.4);
        Assert.Equal((0, ""), (Game.App.Scene.FindAll<HouseAd>().Count(), MessageBoxManager.Instance!.CurrentOpenMSG));
        Assert.Equal([AdsResult.Finished], Answers);
    }

    /// <summary>
    /// In the second case two ads have to be closed but one answer arrives. In the third the caller
    /// hears Failed although an ad still has to be closed.
    /// </summary>
    [Theory]
    [InlineData("A0", 1, AdsResult.Finished, "A0")]
    [InlineData("A0 A1", 2, AdsResult.Finished, "S0 A0")]
    [InlineData("A0 A1 A2", 1, AdsResult.Failed, "A0 S0")]
    public void AnInterstitialFallsBackToTheSecondNetwork_AndReloadsFromTheFirstId(
        string failing, int ads, AdsResult answer, string reloads)
    {
        UseIds(AdCategory.LevelSuccess, "A0 A1 A2", "S0 S1");
        Let(AdAnswer.Fail, [.. Words(failing), "S0"]);
        Enter();
        // A0 and S0 may have failed during the start, but fill from here on. Enter has cleared
        // Requests, so it holds just the ids asked for after this point.
        Let(AdAnswer.Fill, "A0", "S0");

        Ask(AdCategory.LevelSuccess);
        for (int i = 0; i < ads; i++)
        {
            Assert.True(IsMuted);
            Press("CloseAd");
        }

        Assert.False(ShowsAd || IsMuted);
        Assert.Equal([answer], Answers);
        Assert.Equal(Words(reloads), Requests);
    }

    [Fact]
    public void ALateBannerWaitsForTheNextRequest_AndCanBeShownAgainAfterClosing()
    {
        UseIds(AdCategory.MainMenuBanner, "B0 B1", "S0");
        Let(AdAnswer.Fail, "B0", "B1");
        Enter();

        Let(AdAnswer.Fill, "B1");
        // This request asks for B0, which fails, and B1, which fills too late to be shown. The
        // next two requests show that loaded banner, so Requests holds each id once.
        Ask(AdCategory.MainMenuBanner);
        Assert.False(ShowsBanner);
        Ask(AdCategory.MainMenuBanner);
        Assert.True(ShowsBanner);
        AdvertisementManager.Instance.CloseBanner();
        Assert.False(ShowsBanner);
        Ask(AdCategory.MainMenuBanner);

        Assert.True(ShowsBanner);
        Assert.Equal(["B0", "B1"], Requests);
        Assert.Empty(Answers);
    }

    [Fact]
    public void RowsThatAreMissingOrHaveNoIdsDoNotStopTheGame()
    {
        // Of the four requests below, two are answered, both with Failed; the one for the missing
        // row returns false.
        GameDataSet.Instance.advertisementItemCategoryDictionary.Remove(AdCategory.MainMenuBanner);
        UseIds(AdCategory.LevelSuccess, "", "");
        UseIds(AdCategory.GameSplash, "", "");
        Enter();

        Assert.False(Ask(AdCategory.MainMenuBanner));
        Ask(AdCategory.GameSplash);
        Ask(AdCategory.LevelSuccess);
        AdvertisementManager.Instance.Show("unknown", AdsType.InterstitialAds, Answers.Add);

        Assert.Equal([AdsResult.Failed, AdsResult.Failed], Answers);
        Assert.Empty(Game.Errors);
    }

    private void AssertPlacements(bool removed)
    {
        // Lets the start-up's own request for a splash ad go by.
        Game.Wait(2);
        // Skips the lowest value of the enum, which is not checked as a placement.
        foreach (var category in Enum.GetValues<AdCategory>().Skip(1))
        {
            var row = Row(category);
            row.gailv_android = 1;
            bool expected = !removed || row.ItemAdsType == AdsType.RewardedVideo;

            // The category is part of the compared pair so that a failure names the placement.
            Assert.Equal((category, expected), (category, Ask(category)));
            Assert.Equal((category, expected), (category, row.ItemAdsType == AdsType.BannerAds ? ShowsBanner : ShowsAd));
            // An ad left open would make the next placement wait its turn.
            if (ShowsAd)
            {
                Press("CloseAd");
            }
        }

        Assert.Empty(Game.Errors);
    }
}
