/*
 * Sends requests to the offline server and checks the events raised, the client copies and the
 * saved documents together. A test builds an OfflineGame, adjusts its tables or clock, and calls
 * Send, whose result names the pushes and replies with "Push" and "Data" cut out. Refuse does the
 * same and also demands that the documents stay as they were. The values read from game.State and
 * game.Player arrive through pushes alone, so a change that was saved but not pushed would fail
 * there.
 */
namespace Velmora.Brenhold.Tests;

public class ProgressTests
{
    [Fact]
    public void EndingALevelSolvesItAndUnlocksTheNextUpToTheLast()
    {
        using var game = new OfflineGame();
        int count = game.Tables.levelDataDictionary.Count;
        (bool Unlocked, bool New, int Stars) Level(int index)
        {
            // The states are keyed by level ID, so the one-based index goes through the level
            // table first.
            var level = game.State.LevelChapterStates[game.Tables.GetLevelDataWithIndex(index)!.LevelID];
            return (level.IsUnlock, level.IsNew, level.LevelChapterStarNumber);
        }

        Assert.Equal("State ReplyEndStoryLevel(Success)", game.Send(server => server.EndStoryLevel(null)));
        Assert.Equal([(true, false, 1), (true, true, 0), (false, false, 0)], [Level(1), Level(2), Level(3)]);
        Assert.Equal("""LevelSuccess {"levelID":1}""", game.Platform.Calls[^1]);

        // No platform service is registered from here on, so the requests below must succeed
        // without one.
        Registry.Set<IPlatformServices>(null);
        // With the counter at count - 1, the next end solves the last level and brings the counter
        // to count. One more is refused, as no level follows.
        Assert.Equal("State", game.Send(server => server.ModifyUnlockLevel(count - 1)));
        Assert.Equal("State ReplyEndStoryLevel(Success)", game.Send(server => server.EndStoryLevel(null)));
        Assert.Equal((count, (true, false, 1)), (game.State.UnlockedLevelChapters, Level(count)));
        Assert.Equal("ReplyEndStoryLevel(NotEnoughLevelTicket)", game.Refuse(server => server.EndStoryLevel(null)));

        // A counter of -5 leads to no level in the table, which has its own answer, distinct from
        // the one for being past the last level.
        game.Send(server => server.ModifyUnlockLevel(-5));
        Assert.Equal("ReplyEndStoryLevel(InvalidLevelID)", game.Refuse(server => server.EndStoryLevel(null)));
        Assert.Equal("State", game.Send(server => server.ModifyLevelState(game.Tables.GetLevelDataWithIndex(3)!.LevelID)));
        Assert.Equal((true, false, 0), Level(3));
        Assert.Equal("State", game.Send(server => server.ModifyLevelStateDetail(3, isNew: true, isUnlock: false, starNum: 2)));
        Assert.Equal((false, true, 2), Level(3));
    }

    [Fact]
    public void TheTutorialStateIsCappedAndSavedButNotPushed()
    {
        using var game = new OfflineGame();
        // 7 is cut to 5. The answer names no push, but Send has waited until the file equals the
        // live document, and the next request reads the 5 back.
        Assert.Equal("ReplySetTutorialState(Success, 5)", game.Send(server => server.SetTutorialState(7)));
        Assert.Equal("ReplyGetTutorialState(5)", game.Send(server => server.GetTutorialState()));
    }

    /// <summary>
    /// Null and empty both leave a field alone. The icon that the player already has still causes a
    /// push, yet it answers Fail on its own and All together with a name.
    /// </summary>
    [Theory]
    [InlineData("", null, "RelayModifyPlayerIconAndName(Fail)")]
    [InlineData("owl", "", "Player RelayModifyPlayerIconAndName(Fail)")]
    [InlineData("fox", "", "Player RelayModifyPlayerIconAndName(Icon)")]
    [InlineData(null, "Ada", "Player RelayModifyPlayerIconAndName(Name)")]
    [InlineData("owl", "Ada", "Player RelayModifyPlayerIconAndName(All)")]
    public void ChangingIconAndNameSaysWhatChanged(string? icon, string? name, string expected)
    {
        using var game = new OfflineGame(game => game.Save.FindPlayer().UserIcon = "owl");
        Assert.Equal(expected, game.Send(server => server.ModifyPlayerIconAndName(icon, name)));
        Assert.Equal((icon == "fox", name == "Ada"), (game.Player.UserIcon == "fox", game.Player.Username == "Ada"));
    }

    /// <summary>
    /// Level 1 costs 10, so 500 points give level 2 with 490 left over. A cost of -1 marks the top,
    /// and a missing row for the current level acts alike: nothing is raised or changed.
    /// </summary>
    [Fact]
    public void ExperienceRaisesOneLevelAtATimeAndStopsAtTheTop()
    {
        using var game = new OfflineGame();
        game.Tables.playerLevelItemDictionary[1].needEmpirical = 10;
        game.Tables.playerLevelItemDictionary[2].needEmpirical = -1;

        Assert.Equal("Player ReplyAddPlayerEmpircle", game.Send(server => server.AddPlayerEmpircle(500)));
        Assert.Equal((2, 490), (game.Player.PlayerLevel, game.Player.Empirical));
        Assert.Equal("", game.Refuse(server => server.AddPlayerEmpircle(1)));

        game.Tables.playerLevelItemDictionary.Remove(2);
        Assert.Equal("", game.Refuse(server => server.AddPlayerEmpircle(1)));
    }

    [Fact]
    public void TheRankListIsCopiedFromTheMessage()
    {
        using var game = new OfflineGame();
        var own = new RankItemData("owl", "Ada", 2, 40, true);
        var ranks = new RankDataMessage { localPlayerItem = own, rankDic = { [2] = own } };

        Assert.Equal("State Player", game.Send(server => server.RefreshRank(ranks)));
        // Without an own item the request still pushes both documents, and the player keeps the
        // rank from the first request.
        ranks.localPlayerItem = null!;
        Assert.Equal("State Player", game.Send(server => server.RefreshRank(ranks)));
        Assert.Equal(("Ada", "Ada"), (game.State.RankDataItems[2].Name, game.Player.LocalPlayerRank.Name));
    }

    [Fact]
    public void SignInPaysOnceADayAndStartsAgainAfterDaySeven()
    {
        using var game = new OfflineGame(now: new DateTime(2027, 5, 3, 23, 59, 0));
        foreach (int day in (int[])[1, 2, 3, 4, 5, 6, 7, 1])
        {
            // The reward is the day's number in gold, so the amount paid shows which row was used.
            game.Tables.dailyRewardDataDictionary[day].Rewards = [new Reward(ItemType.Currency, "Gold", day)];
            long gold = game.Player.Gold;

            Assert.Equal(
                "Player Inventory State ReplyClaimDailyReward(Success, *)",
                game.Send(server => server.ClaimDailyReward()));
            Assert.Equal((day, gold + day), (game.Player.SignDays, game.Player.Gold));
            Assert.Equal($$"""SignDay {"day":{{day}}}""", game.Platform.Calls[^1]);
            Assert.Equal("ReplyClaimDailyReward(AlreadyClaimed, )", game.Refuse(server => server.ClaimDailyReward()));
            // The gap grows with the day. The first claim is on 3 May at 23:59 and the second on 4
            // May just after midnight, so the date counts and not 24 hours. The third is on 6 May,
            // and the skipped day does not break the series.
            game.App.Clock.Now = game.App.Clock.Now.Date.AddDays(day).AddSeconds(1);
        }

        var today = game.App.Clock.Now;
        // The last claim was on 31 May and this is 29 May, so a clock set back earns nothing.
        game.App.Clock.Now = today.AddDays(-3);
        Assert.Equal("ReplyClaimDailyReward(AlreadyClaimed, )", game.Refuse(server => server.ClaimDailyReward()));

        game.App.Clock.Now = today;
        // The last claim was for day 1, so day 2 is due, and without its row the claim is refused.
        game.Tables.dailyRewardDataDictionary.Remove(2);
        Assert.Equal("ReplyClaimDailyReward(AlreadyClaimed, )", game.Refuse(server => server.ClaimDailyReward()));
    }

    [Fact]
    public void ARunCompletesTheAdCountdownsThatHaveElapsed()
    {
        using var game = new OfflineGame(game =>
        {
            // Against a countdown of one hour, 60 minutes are enough and 59 are not.
            foreach (var (id, minutesAgo) in new[] { ("due", 60), ("early", 59), ("gone", 60) })
            {
                game.Tables.advertisementItemDictionary[id] = new() { EnableCountdown = true, CountDown = TimeSpan.FromHours(1) };
                game.Save.FindState().AdItemStates[id] =
                    new() { ItemID = id, StartTime = TimeUtility.Now().AddMinutes(-minutesAgo) };
            }

            // The state stays behind without a row that tells its countdown, so it must remain as
            // it is.
            game.Tables.advertisementItemDictionary.Remove("gone");
        });

        var counting = game.State.AdItemStates.Values.Where(ad => ad.ItemState == AdsItemSate.CountDown);
        Assert.Equal(["early", "gone"], counting.Select(ad => ad.ItemID).Order());
        // The run has filled in states for the shipped ads too; the extra one is "gone", which is
        // kept without a row.
        Assert.Equal(game.Tables.advertisementItemDictionary.Count + 1, game.State.AdItemStates.Count);
    }
}
