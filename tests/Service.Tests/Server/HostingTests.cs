/*
 * Checks how the offline server is started, fed with requests and shut down. Requests are queued
 * and answered in order when the game steps a frame, so tests send them through the client and
 * read the answers afterwards. Where a test needs two runs, both use the temporary folder, which
 * outlives each game and carries the saved documents across.
 */
namespace Velmora.Brenhold.Tests;

public sealed class HostingTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void RequestsRunInOrderAndThoseSentByAReplyWaitAFrame()
    {
        using var game = new OfflineGame();
        // This request is sent while the queue is being worked through. It must not slip in among
        // the three already sent, so its answer shows up only after the next step.
        game.Client.ReplyLogoutEvent += _ => game.Client.ServerService.GetTutorialFlag();

        Assert.Equal("ReplyLogout(Success) ReplySetTutorialFlag(Success, 6) ReplyLogin(Success, )", game.Send(server =>
        {
            server.Logout();
            server.SetTutorialFlag(6);
            server.Login("a", "b");
        }));
        game.App.Step();
        Assert.Equal("ReplyGetTutorialFlag(6)", game.Outcome());
        Assert.False(NetworkCore.Instance.InitializedClient.IsRunning);
    }

    /// <summary>
    /// The name, icon and endless start requests raise no answer at all, while the account request
    /// is merely confirmed.
    /// </summary>
    [Fact]
    public void RequestsWithoutARuleChangeNothing()
    {
        using var game = new OfflineGame();

        Assert.Equal("ReplyCreateAccount(Success, ) Inventory State", game.Refuse(server =>
        {
            server.CreateAccount("a", "b");
            server.SetUsername("Ada");
            server.SetUserIcon("fox");
            server.StartEndlessLevel("1");
            server.GetInventoryData();
            server.GetStateData();
        }));
    }

    [Fact]
    public void AFailingRequestIsLoggedAndHoldsUpNothing()
    {
        using var game = new OfflineGame();
        // The reply still appears in the outcome because handlers run in the order they were added
        // and the log was there first. The exception ends only its own request, so the logout
        // after it is answered.
        game.Client.ReplyModifyMoneyEvent += _ => throw new InvalidOperationException("broken screen");

        Assert.Equal("Player ReplyModifyMoney(Success) ReplyLogout(Success)", game.Send(server =>
        {
            server.ModifyMoney(CurrencyType.Gold, 1);
            server.Logout();
        }));
        Assert.Contains("broken screen", Assert.Single(game.App.Errors));
        game.App.Lines.Clear();
    }

    [Fact]
    public void ASecondInitialisationKeepsTheDocumentsAndTheStore()
    {
        using var game = new OfflineGame();
        var (host, player) = (ServerManager.Instance!.ServerInstance, game.Save.FindPlayer());

        NetworkCore.Instance.Init();

        Assert.NotSame(host, ServerManager.Instance.ServerInstance);
        Assert.Same(player, game.Save.FindPlayer());
        Assert.Equal(["InitStore", "InitAds"], game.Platform.Calls);
        // A single "Player" shows that the replaced host no longer answers beside the new one.
        Assert.Equal("Player", game.Send(server => server.GetPlayerData()));
    }

    [Fact]
    public void AnUnknownModeBuildsNoServer()
    {
        using var app = new TestApp();
        var manager = app.Build("{ name: Host, ServerManager: {} }").Get<ServerManager>()!;
        // A value outside the enum: start-up must log it once and leave no server, and the
        // following frame must add no error.
        manager.serverMode = (ServerMode)2;

        NetworkCore.Instance.Init();
        app.Step();

        Assert.Null(manager.ServerInstance);
        Assert.Equal(["Unknown server mode"], app.Errors);
    }

    [Fact]
    public void QuittingKeepsEverythingEvenARequestOfTheLastFrame()
    {
        using (var game = new OfflineGame(dataFolder: folder.Path))
        {
            LocalServerService.Instance.EndStoryLevel(null);
            // No frame runs between this request and the end of the game, so quitting itself has
            // to carry out what is still queued before it saves.
            game.Client.ServerService.ModifyMoney(CurrencyType.Diamond, 9);
        }

        using var next = new OfflineGame(dataFolder: folder.Path);
        Assert.Equal((1, 9), (next.State.UnlockedLevelChapters, next.Player.Diamond));
    }

    /// <summary>
    /// Counted from 10:00, 13 hours later is 23:00 on the same day, 14 hours later is midnight and
    /// so a new day, and 11 hours earlier is 23:00 the day before. Claiming takes the sign days
    /// from 6 to 7; a new day then starts them again at 0, but a clock set back resets the box and
    /// keeps the 7.
    /// </summary>
    [Theory]
    [InlineData(13, false, 7)]
    [InlineData(14, true, 0)]
    [InlineData(-11, true, 7)]
    public void ARunOnAnotherDayResetsTheDay(int hoursLater, bool reset, int signDays)
    {
        var morning = new DateTime(2027, 5, 3, 10, 0, 0);
        using (var first = new OfflineGame(game => game.Save.FindPlayer().SignDays = 6, folder.Path, morning))
        {
            first.Send(server => server.ClaimDailyReward());
            first.Send(server => server.FetchFreeGachaBox());
        }

        var now = morning.AddHours(hoursLater);
        using var game = new OfflineGame(dataFolder: folder.Path, now: now);

        string resetting = reset ? "ReplyModifyDayReward(Reset) PushPlayerData " : "";
        Assert.Equal(resetting + "PushPlayerData PushStateData PushInventoryData", game.Opening);
        Assert.Equal((signDays, reset ? 1 : 2), (game.Player.SignDays, game.Player.FreeGachaBoxIndex));
        Assert.Equal(reset, game.Player.FreeGachaBoxDate == now.Date.AddHours(6));
    }
}
