/*
 * Plays the daily reward calendar in the whole game, from a new player's first claim into a second
 * week. Tests move the day on either by restarting with a number of days or by setting the game's
 * clock, then compare the purse, the stamps and the visible buttons. The tutorial's hand, which
 * points at the claim button until the first claim, is followed through the same steps. The
 * calendar is reached again through Settings and SignIn.
 */
namespace Velmora.Brenhold.Tests;

/// <summary>The calendar, which a new player finds open, and the tutorial's hand on it.</summary>
public sealed class SignInTests() : WholeGameFixture(calendarOpens: true)
{
    private const string Calendar = "DailyRewardPanel";

    /// <summary>
    /// Rewards by day, with index 0 for day 1. Tests take the day modulo 7, so the eighth day pays
    /// the first entry again.
    /// </summary>
    private static readonly (int Gold, int Diamonds)[] week = [(1, 0), (1, 0), (2, 2), (2, 0), (3, 0), (3, 3), (7, 10)];

    private int Stamps => Game.App.Scene.FindObjects("Stamp").Count();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EightDaysPayTheTableOnceADay(bool restartsEachDay)
    {
        for (int day = 0; day < 8; day++)
        {
            var (before, reward) = (Purse, week[day % 7]);
            Assert.Equal((Calendar, day % 7), (State, Stamps));
            Assert.Equal($"Day {(day % 7) + 1}", Game.Find("Today")!.Parent!.Find("Title")!.Get<Text>()!.Value);

            // The second click of the pair must not pay again.
            DoubleClick(PointOf(Game.Find("Claim")!));
            Assert.Equal((before.Gold + reward.Gold, before.Diamonds + reward.Diamonds), Purse);
            Assert.Equal(((day % 7) + 1, false), (Stamps, Shows("Today")));
            // Kept as a list now, because the coins' final positions are checked after the
            // calendar has closed. There is one coin for each gold piece, and the purse already
            // holds the reward.
            var coins = Game.Find("Flights")!.Children.Select(coin => coin.Transform).ToList();
            var counter = Game.Find("Gold/Coin")!.Transform.Position;
            Assert.Equal(reward.Gold, coins.Count);

            Assert.True(Game.WaitUntil(() => State != Calendar, seconds: 2));
            Game.Wait(1);
            Assert.All(coins, coin => Assert.InRange(Vector2.Distance(coin.LocalPosition, counter), 0, 1));

            // A calendar opened at the start closes to the main menu, but one opened from Settings
            // closes back to Settings, where SignIn is at hand. Without restarts the second case
            // applies from the second day on.
            if (State == "MainMenu")
            {
                Click("Settings");
            }

            Click("SignIn");
            Assert.True(Shows("Tomorrow") && !Shows("Claim"));
            if (restartsEachDay)
            {
                Restart(daysLater: 1);
            }
            else
            {
                // The calendar stays open here, so it must notice the new day by itself.
                Game.Clock.Now += TimeSpan.FromDays(1);
                Game.Wait(0.1);
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void NothingIsOfferedOnTheSameDayOrAnEarlierOne(int daysLater)
    {
        // Clicking the day claims it as well, which is why one stamp is found later. Setting the
        // clock back two days must not offer the reward again.
        Click("Today");
        Restart(daysLater);
        Assert.Equal("MainMenu", State);
        Click("Settings", "SignIn");
        Assert.Equal((1, false, false), (Stamps, Shows("Today"), Shows("Claim")));
    }

    [Fact]
    public void LeavingWhileTheCoinsFlyClosesNothingElse()
    {
        Esc();
        Click("Settings", "SignIn");
        // Leaves the calendar during the flight. The automatic close that follows a claim must
        // then not close Settings, which lies underneath.
        Game.Click("Claim");
        Esc();
        Game.Wait(2);
        Assert.Equal(("SettingPanel", 6), (State, Purse.Gold));
    }

    [Fact]
    public void TheDaysFollowTheLanguage_AndATableWithGapsStillOpens()
    {
        Restart(prepare: tables =>
        {
            tables.dailyRewardDataDictionary.Remove(7);
            tables.dailyRewardDataDictionary[6].Rewards.Clear();
        });
        // Day 7 has no table row, so it shows an empty title and a zero amount instead of failing.
        Assert.Equal(("", "+0"), (TextOf("LastDay/Title"), TextOf("LastDay/Prizes/Award/Amount")));

        Esc();
        Click("Settings", "Language", "SignIn");
        Assert.Equal("Jour 6", TextOf("Days/Day/Title"));
    }

    [Fact]
    public void TheCalendarAndTheHandWaitWithoutAllocating()
    {
        // Lets the opening settle first, so that only the idle frames are measured.
        Game.Wait(3);
        Assert.Equal(0, Allocation.Least(() => Game.Step(100)));
    }

    [Fact]
    public void TheHandPointsUntilTheFirstClaim_NeverTraps_AndNeverComesBack()
    {
        foreach (var leave in (Action[])[Esc, () => Click("Back")])
        {
            Assert.Equal(PointOf(Game.Find("Claim")!), PointOf(Game.Find("Hand")!));
            leave();
            Assert.Equal(("MainMenu", false, false), (State, Shows("Hand"), Shows("Claim")));
            Click("Settings", "SignIn");
            Assert.True(Shows("Hand"));
            // Nothing has been claimed, so the restart opens the calendar again for the other way
            // of leaving.
            Restart();
        }

        Click("Claim");
        Assert.False(Shows("Hand") || TutorialGuideManager.Instance!.CheckTutorialEnabled());

        // Not even when a new week counts from zero again.
        for (int day = 2; day <= 8; day++)
        {
            Restart(daysLater: 1);
            Assert.Equal((Calendar, false), (State, Shows("Hand")));
            Click("Claim");
        }
    }
}
