/*
 * Drives the login of an online game against a scripted server and checks whether play then begins
 * online or offline. The constructor builds the scene and starts counting state pushes. Reach
 * starts the login and answers its version request; from there a test answers each request in the
 * order the client sends it, because the next one depends on the last reply. The tests about
 * entering the game end in AssertBegunOnce, which checks the finished login, the push count and
 * the connection state together.
 */
using Answer = Velmora.Brenhold.ClientNetworkServiceMsgType;
using Request = Velmora.Brenhold.ServerNetworkServiceMsgType;

namespace Velmora.Brenhold.Tests;

public sealed class OnlineLoginTests : ScreenFixture
{
    private const int ClientVersion = 7;

    private readonly GameLogin login;
    /// <summary>
    /// Counts pushes from the moment the scene is built, before any login starts, so that a game
    /// begun twice shows up as one push too many.
    /// </summary>
    private int statePushes;

    public OnlineLoginTests()
    {
        // The timing tests rest on connectTimeout and connectRetry, both 2, so changing either
        // means changing the waits below.
        App.Build($$"""
            - { name: Server, ServerManager: { serverMode: LocalServer } }
            - { name: Platform, active: false, ServiceProviderManager: }
            - { name: Analytics, AnalyticsManager: }
            - { name: Keepers, ConnectionController: { connectTimeout: 2, connectRetry: 2 }, SessionController: }
            - name: Services
              EventManager:
              TimeService:
              MasterServer:
              EncryptionService: { password: test, passwordSalt: test-salt, ivPassword: test-iv, ivSalt: test-iv-salt }
              GameLogin: { clientVersion: {{ClientVersion}}, messageBoxName: Ask, store: Platform }
            """);
        login = App.Find<GameLogin>("Services");
        ClientService.Instance.PushStateDataEvent += _ => statePushes++;
    }

    private static ConnectionController Connection => ConnectionController.Instance!;

    private static SessionController Session => Connection.Session!;

    /// <summary>
    /// The first login is refused with InvalidLoginToken, which makes the client create an account
    /// and log in a second time. The device ID must be the same in the login, in the account
    /// request and in the stored file.
    /// </summary>
    [Fact]
    public void AnUnknownDeviceGetsAnAccountAndEntersTheGameOnline()
    {
        using var peer = Reach();
        string? deviceID = AnswerLogin(peer, LoginResult.InvalidLoginToken).deviceID;
        Assert.Equal(deviceID, peer.Receive(Request.CreateAccount).ReadObject<AccountArgs>()!.deviceID);
        Reply(peer, Answer.ReplyCreateAccount, (int)AccountResult.Success);
        AnswerLogin(peer, LoginResult.Success);
        peer.Receive(Request.SetPlatformInfo);
        // Waits on after the login has succeeded, so that a late second start of the game would
        // still be counted.
        App.Wait(11);

        AssertBegunOnce(NetworkState.Connected);
        Assert.Equal(SessionState.Login, Session.CurrentState);
        // Compared as Guids, so the file and the message may write the same ID in different
        // formats.
        Assert.Equal(Guid.Parse(deviceID!), Guid.Parse(File.ReadAllText(Path.Combine(Device.DataFolder, "DeviceId.txt"))));
        Assert.DoesNotContain(App.Lines, line => line.Message.Contains(deviceID!));
    }

    /// <summary>
    /// Each row rules the server out in another way: switched off despite a good address, an
    /// address that is not numeric, and no address. Six steps must be enough, so no connection
    /// timeout may be waited for.
    /// </summary>
    [Theory]
    [InlineData(false, "127.0.0.1")]
    [InlineData(true, "a name")]
    [InlineData(true, null)]
    public void WithoutAUsableServerTheGameIsOfflineAtOnce(bool enabled, string? address)
    {
        Start(enabled, address, 9);
        App.Step(6);
        AssertBegunOnce(NetworkState.Disconnected);
    }

    [Fact]
    public void WhenNobodyAnswersTheGameIsOffline()
    {
        // The peer supplies a port but is never told to answer. The checks at 1.9 s and 2.2 s lie
        // on either side of the connectTimeout of 2.
        using var deaf = new TestPeer(App, connect: false);
        Start(true, "127.0.0.1", deaf.Port);
        App.Wait(1.9);
        Assert.False(login.IsDone);

        App.Wait(0.3);
        AssertBegunOnce(NetworkState.Disconnected, "Connection Timeout");
    }

    [Theory]
    [InlineData(AccountResult.Success, "Login failed InvalidLoginToken")]
    [InlineData(AccountResult.InvalidArgument, "Create account failed InvalidArgument")]
    public void AnAccountThatCannotBeMadeOrUsedEndsOffline(AccountResult creation, string line)
    {
        using var peer = Reach();
        AnswerLogin(peer, LoginResult.InvalidLoginToken);
        peer.Receive(Request.CreateAccount);
        Reply(peer, Answer.ReplyCreateAccount, (int)creation);
        // Only a created account leads to a second login. When that is refused too, the client
        // must give up and not ask for another account; when creation fails, it must give up
        // without a second login.
        if (creation == AccountResult.Success)
        {
            AnswerLogin(peer, LoginResult.InvalidLoginToken);
        }

        peer.RunUntil(() => login.IsDone);
        AssertBegunOnce(NetworkState.Disconnected, line);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void AnotherVersionOffersTheOfflineGameWhichBeginsOnceHoweverLongThePlayerThinks(double seconds)
    {
        using var peer = Reach(ClientVersion + 1);
        peer.RunUntil(() => Boxes.CurrentOpenMSG == "Ask");
        App.Wait(seconds);
        // The two rows lie on either side of NetworkTimeout: with 0 s the login still waits for
        // the player, with 11 s it has already finished by itself.
        Assert.Equal(seconds > GameLogin.NetworkTimeout, login.IsDone);

        // In the 11 s row this answer comes after the login is done, and it must not begin the
        // game again.
        Ask.YesCommand.Execute();
        Assert.True(login.IsDone);
        App.Wait(11);
        AssertBegunOnce(NetworkState.Disconnected);
    }

    [Fact]
    public void TheSessionIsResumedAfterALostConnectionOrAPauseUntilTheAttemptsRunOut()
    {
        using var peer = Reach();
        AnswerLogin(peer, LoginResult.Success);
        peer.Receive(Request.SetPlatformInfo);
        // The tuple assigns from left to right, so Paused becomes true and then false within one
        // statement. Both interruptions must lead to a Reconnect request carrying the token that
        // AnswerLogin handed out.
        foreach (var interrupt in new Action[] { peer.HangUp, () => (App.App.Paused, App.App.Paused) = (true, false) })
        {
            interrupt();
            Assert.Equal("token", peer.Receive(Request.Reconnect).ReadObject<ReconnectArgs>()!.loginToken);
            Reply(peer, Answer.ReplyReconnect, (int)LoginResult.Success);
            peer.RunUntil(() => Session.CurrentState == SessionState.Login);
        }

        int failures = 0;
        Connection.ReconnectionFailed += () => failures++;
        peer.HangUp();
        App.StepUntil(() => Connection.CurrentState == NetworkState.Reconnecting);
        // Two attempts of 2 s make 4 s, so no failure may be reported after 3.9 s. By 8.9 s there
        // must be exactly one, with the session logged out.
        App.Wait(3.9);
        Assert.Equal(0, failures);
        App.Wait(5);
        Assert.Equal((1, NetworkState.Disconnected, SessionState.Logout), (failures, Connection.CurrentState, Session.CurrentState));
    }

    [Fact]
    public void TheDebugWindowLogsOut()
    {
        App.Build("NetworkDebug:");
        using var peer = Reach();
        AnswerLogin(peer, LoginResult.Success);
        peer.Receive(Request.SetPlatformInfo);
        App.Step();

        App.Click("Logout");
        peer.Receive(Request.Logout);
        Reply(peer, Answer.ReplyLogout, (int)LoginResult.Success);
        peer.RunUntil(() => Session.CurrentState == SessionState.Logout);
    }

    private static void Reply(TestPeer peer, Answer id, int value) => peer.Answer(id, message => message.Write(value));

    /// <summary>
    /// Returns the credentials the client sent, so that a caller can compare the device ID. The
    /// result goes first and the token object second, and a refusal carries the same body as a
    /// success.
    /// </summary>
    private static AccountArgs AnswerLogin(TestPeer peer, LoginResult result)
    {
        var credentials = peer.Receive(Request.Login).ReadObject<AccountArgs>()!;
        peer.Answer(Answer.ReplyLogin, message =>
        {
            message.Write((int)result);
            message.WriteObject(new LoginReplyMessage { loginToken = "token" });
        });
        return credentials;
    }

    private void Start(bool enabled, string? address, int port)
    {
        // The config is put in place before the task starts, so the login finds its server there.
        MasterServer.Instance!.currentConfig = new() { enableGameServer = enabled, gameServer = address, gameServerPort = port };
        login.StartTask();
    }

    /// <summary>Runs the login as far as the server's answer about its version.</summary>
    private TestPeer Reach(int serverVersion = ClientVersion)
    {
        // The peer is made before the login starts, because its port goes into the config.
        var peer = new TestPeer(App, connect: false);
        Start(true, "127.0.0.1", peer.Port);
        peer.Receive(Request.GetServerVersion);
        Reply(peer, Answer.ReplyGetServerVersion, serverVersion);
        return peer;
    }

    /// <summary>
    /// One push for the request and one for the single run make 2; a second run would make 3. A
    /// given line must equal a whole log message, not just occur in one.
    /// </summary>
    private void AssertBegunOnce(NetworkState network, string? line = null)
    {
        // The state is pushed once when it is asked for, and once more for each game run that begins.
        Assert.Equal((true, 2, network), (login.IsDone, statePushes, Connection.CurrentState));
        Assert.True(line is null || App.Lines.Any(entry => entry.Message == line));
        Assert.Empty(App.Errors);
    }
}
