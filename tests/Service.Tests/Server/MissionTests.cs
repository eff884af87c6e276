/*
 * Checks how missions count, complete and pay out. The first two tests drive Mission, LevelMission
 * and ObjectiveManager directly with events; the rest go through an offline game, where a run
 * first matches saved mission records to the tables and level requests then feed the counters. The
 * lambda given to OfflineGame changes tables and save before the run opens, because the records
 * are built from them at that point.
 */
namespace Velmora.Brenhold.Tests;

public class MissionTests
{
    /// <summary>
    /// The operation turns 7 and the value into a new count, and the function compares that with
    /// 10. Add 3 gives 10, which meets GreaterEqual but not Greater. OverTop keeps the larger
    /// number, so 5 leaves 7 and 11 gives 11. EqualOverwrite takes a value only if it equals the
    /// target, so 9 leaves 7.
    /// </summary>
    [Theory]
    [InlineData(KPIValueOperation.Add, KPICompleteFunction.GreaterEqual, 3, 10, true)]
    [InlineData(KPIValueOperation.Add, KPICompleteFunction.Greater, 3, 10, false)]
    [InlineData(KPIValueOperation.Overwrite, KPICompleteFunction.Less, 5, 5, true)]
    [InlineData(KPIValueOperation.OverTop, KPICompleteFunction.NotEqual, 5, 7, true)]
    [InlineData(KPIValueOperation.OverTop, KPICompleteFunction.LessEqual, 11, 11, false)]
    [InlineData(KPIValueOperation.EqualOverwrite, KPICompleteFunction.Equal, 9, 7, false)]
    [InlineData(KPIValueOperation.EqualOverwrite, KPICompleteFunction.Equal, 10, 10, true)]
    [InlineData(KPIValueOperation.Add, KPICompleteFunction.Never, 3, 10, false)]
    public void AMissionAtSevenOfTenCounts(
        KPIValueOperation operation, KPICompleteFunction function, int value, int count, bool done)
    {
        var mission = new Mission(new MissionMessage { CurrentValue = 7 }, KPIType.Score, operation, function, 10);

        // An event of another type, large enough to spoil the count if it were taken in.
        mission.ReceiveEvent(KPIType.GoalZone, 100);
        mission.ReceiveEvent(KPIType.Score, value);

        Assert.Equal((count, done), (mission.CurrentValue, mission.Completed));
    }

    [Fact]
    public void AStepLeavesAnAchievementOpenAndCompletedObjectivesRetireBeforeTheyAreTold()
    {
        using var app = new TestApp();
        var manager = new ObjectiveManager();
        var steps = new LevelMission(
            new LevelMissionMessage(), KPIType.Score, KPIValueOperation.Add, KPICompleteFunction.GreaterEqual, 30, 10);
        var always = new Mission(new MissionMessage(), KPIType.GoalZone, KPIValueOperation.Add, KPICompleteFunction.Always, 1);
        List<string> seen = [];
        steps.CurrentLevelMissionCompleted += () => seen.Add("step");
        steps.MissionCompleted += () => seen.Add("steps");
        // Looks the mission up from inside its own completion event: by then the manager must have
        // dropped it.
        always.MissionCompleted += () => seen.Add(manager.FindWithTag(always.Tag) is null ? "always" : "still listed");
        manager.ObjectiveStateChanged += () => seen.Add("changed");
        manager.AddObjective(always);
        manager.AddObjective(steps);

        // The total runs 12, 13, 30: it passes the step at 10 once, then reaches the goal. The
        // final 5 comes after the mission has retired, so the value stays 30.
        foreach (int score in (int[])[12, 1, 17, 5])
        {
            manager.PostEvent(KPIType.Score, score);
        }

        // "step" precedes "always" although that mission was added first: both objectives take in
        // the score before completed ones are retired and told.
        Assert.Equal(["step", "always", "changed", "steps", "changed"], seen);
        Assert.Equal(30, steps.CurrentValue);
    }

    [Fact]
    public void ARunBringsTheRecordsInLineWithTheTables()
    {
        using var game = new OfflineGame(game =>
        {
            // A login on the same day keeps the daily missions from being drawn anew, so record 9
            // stays there, while the avatar record with the same number is dropped.
            game.Save.FindPlayer().LastLogin = TimeUtility.Now();
            game.Save.FindState().DailyMissions[9] = new() { MissionID = 9 };
            game.Save.FindState().AvatarMissions[9] = new() { MissionID = 9 };
            game.Tables.avatarMissionDic[301].InitialValue = game.Tables.playerMissionDictionary[401].InitialValue = 4;
        });

        Assert.Equal([301], game.State.AvatarMissions.Keys);
        // The initial value of 4 is taken over for player level missions but not for avatar
        // missions, which begin at 0.
        Assert.Equal((0, 4), (game.State.AvatarMissions[301].CurrentValue, game.State.PlayerLevelMissions[401].CurrentValue));
        Assert.Equal([9], game.State.DailyMissions.Keys);
    }

    [Fact]
    public void MissionsWithoutACounterRowAndAnEndWithoutAMessageAreSkipped()
    {
        // Without counter rows the finished level can't be counted. That is logged once, and the
        // request still succeeds despite its null message.
        using var game = new OfflineGame(game => game.Tables.kpiConfigDictionary.Clear());

        Assert.Equal("State Player ReplyEndEndlessLevel(Success)", game.Refuse(server => server.EndEndlessLevel(null)));
        Assert.Equal(["KPI type: FinishLevelAmount not exist now"], game.App.Errors);
        game.App.Lines.Clear();
    }

    [Fact]
    public void OneDailyMissionIsDrawnPerGroupAndPaysOnce()
    {
        // The draw decides which missions turn up, so all rows get the same goal and reward: one
        // started level completes whichever was drawn and pays three diamonds.
        using var game = new OfflineGame(game => game.Tables.dailyMissionDataDictionary.Values.ToList().ForEach(row =>
            (row.Type, row.TargetValue, row.Rewards) = (KPIType.StartGameAmount, 1, [new(ItemType.Currency, "Diamond", 3)])));
        var drawn = game.State.DailyMissions.Keys.Select(id => game.Tables.GetDailyMissionData(id)!).ToArray();
        void Claim(IServerService server) => server.ClaimDailyMission(drawn[0].MissionID);

        // Comparing the sorted types with the sorted group keys proves one mission for each group,
        // with none missing or doubled.
        Assert.Equal(game.Tables.dailyMissionGroupDictionary.Keys.Order(), drawn.Select(row => row.MissionType).Order());
        Assert.Equal("ReplyClaimDailyMission(InvalidMissionID)", game.Refuse(server => server.ClaimDailyMission(-1)));
        Assert.Equal("ReplyClaimDailyMission(UncompletedMission)", game.Refuse(Claim));
        Assert.Equal("ReplyStartStoryLevel(InvalidLevelID)", game.Refuse(server => server.StartStoryLevel(-1)));
        Assert.Equal("Player State ReplyStartStoryLevel(Success)", game.Send(server => server.StartStoryLevel(1)));
        Assert.Equal("Player Inventory State ReplyClaimDailyMission(Success)", game.Send(Claim));
        Assert.Equal("ReplyClaimDailyMission(AlreadyClaimed)", game.Refuse(Claim));
        Assert.Equal(3, game.Player.Diamond);
    }

    [Fact]
    public void ARelatedCounterCompletesAvatarAndLevelMissionsWhoseRewardsAreThenClaimed()
    {
        // The related type makes a score also count towards finished levels, so the 20 points sent
        // at the end of a level can complete missions that track the other counter.
        using var game = new OfflineGame(game =>
            game.Tables.kpiConfigDictionary[KPIType.Score] =
                new() { Type = KPIType.Score, RelatedType = KPIType.FinishLevelAmount });
        var end = new LevelEndMessage { valueDictionary = { [KPIType.TimeTicks] = 1, [KPIType.Score] = 20 } };
        static void Unlock(IServerService server) => server.BuyItem(ItemType.Character, "Hedgehog", isViewAds: false);

        // The character is tied to avatar mission 301: before the level ends the purchase is
        // refused, and afterwards it succeeds and marks that mission as claimed.
        Assert.Equal("ReplyBuyItem(InvalidMissionState, Character, Hedgehog)", game.Refuse(Unlock));
        Assert.Equal(
            "State Player Inventory State Player ReplyEndEndlessLevel(Success)",
            game.Send(server => server.EndEndlessLevel(end)));
        Assert.Equal("Player Inventory State ReplyBuyItem(Success, Character, Hedgehog)", game.Send(Unlock));
        Assert.Equal((MissionState.Claimed, 2), (game.State.AvatarMissions[301].State, game.Player.PlayerLevel));
        Assert.Equal(
            "State Inventory Player ReplyClaimPlayerLevelReward(2, Success)",
            game.Send(server => server.ClaimPlayerLevelReward(2)));
        // A level reward can be claimed once; after that its mission is no longer found, hence
        // InvalidMissionID and not a result of its own.
        Assert.Equal("ReplyClaimPlayerLevelReward(2, InvalidMissionID)", game.Refuse(server => server.ClaimPlayerLevelReward(2)));
    }
}
