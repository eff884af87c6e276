/*
 * Runs the login step of the start-up, ending in the game either online or offline. Steps prepares
 * the network core, fetches the documents and, if a server is configured, connects and waits. From
 * then on the replies carry the login forward: connection, version check, login and, for an
 * unknown account, its creation and a second login. Failures lead to ChangeToOffline, and both
 * outcomes pass through EnterGame, which removes the handlers and begins the game on the local
 * server. CurrentState is shared by all of this and also yields Progress and IsDone.
 */
using System.Net;
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>
/// Takes the place of <see cref="StartLogin"/> and also logs in to the remote account service. Whatever goes wrong online ends
/// in the offline game. The rules run in the in-process server either way.
/// </summary>
public sealed class GameLogin : BindableScenard, ITask
{
    public const string BindingName = "GameLogin";
    /// <summary>
    /// Divisor for Progress. EnterGame has the value 5, so progress ends at 5/6, about 0.83, and
    /// the end is told by IsDone.
    /// </summary>
    public const int StateCount = 6;
    /// <summary>
    /// Seconds for the whole exchange after connecting, not for a single reply.
    /// </summary>
    public const float NetworkTimeout = 10;

    private const string ServerIndexKey = "Brisvane.ServerIndex";

    public int clientVersion;
    public string messageBoxName = "MessageBoxYesNoPanel";

    /// <summary>Activated when the task starts.</summary>
    public SceneObject? store;

    private ConnectionController? connection;
    private ScheduledTask? timeoutTask;

    /// <summary>
    /// The order matters: Progress is computed from the numeric value.
    /// </summary>
    public enum State
    {
        ChooseServer,
        ConnectToServer,
        CheckVersion,
        TryLogin,
        CreateAccount,
        EnterGame,
    }

    public List<string> ServerList { get; set => SetProperty(ref field, value); } = [];

    public int ServerIndex
    {
        get => Preferences.Get(ServerIndexKey);
        // There is no backing field; the preferences hold the value, so reading it gives the
        // stored one.
        set => SetProperty(ServerIndex, value, index => Preferences.Set(ServerIndexKey, index));
    }

    public bool EnableServerList { get; set => SetProperty(ref field, value); }

    public State CurrentState { get; private set; }

    public float Progress => (float)CurrentState / StateCount;

    public bool IsDone => CurrentState == State.EnterGame;

    private static ClientNetworkService Service => ClientNetworkService.Instance;

    public void StartTask()
    {
        store?.SetActive(true);
        StartRoutine(Steps());
    }

    protected override void OnStart() => BindUtility.AddSource(this, BindingName);

    protected override void OnDestroy()
    {
        // The connection controller is kept across scenes and would go on calling a destroyed
        // component.
        StopListening();
        BindUtility.RemoveSource(this);
    }

    /// <summary>Returns whether there is a remote server to try.</summary>
    private static bool InitNetwork(MasterServer.Config config)
    {
        if (config.enableGameServer)
        {
            // The address must be a literal IP, as a host name does not parse, and the port must
            // lie from 1 to 65535. Anything else is logged and leads to the offline game.
            if (IPAddress.TryParse(config.gameServer, out _) && config.gameServerPort is > 0 and <= IPEndPoint.MaxPort)
            {
                NetworkCore.Instance.Init(config.gameServer, config.gameServerPort);
                return true;
            }

            Log.Warning($"Invalid game server {config.gameServer}:{config.gameServerPort}");
        }

        // The core is initialised without an address too, when there is no remote server to try.
        NetworkCore.Instance.Init();
        return false;
    }

    private IEnumerable<Wait> Steps()
    {
        CurrentState = State.ConnectToServer;
        bool online = InitNetwork(MasterServer.ConfigOrDefault);
        // Both the online and the offline game pass through this, so it comes before any
        // connecting.
        foreach (var wait in StartLogin.FetchDocuments())
        {
            yield return wait;
        }

        connection = ConnectionController.Instance;
        // Connect comes last because it has an effect: it is called only with a server configured
        // and a session present.
        if (online && connection is { Session: not null } && connection.Connect())
        {
            // Late enough to miss nothing: Connect raises neither of the two connection events
            // itself, they come from the controller's later updates.
            Listen(connection);

            // A pause drops the connection only until the game is back.
            while (!IsDone && (connection.CurrentState != NetworkState.Disconnected || Application.Current.Paused))
            {
                yield return Wait.NextFrame;
            }
        }

        // Does nothing if the login has already entered the game; otherwise the connection was
        // lost or never begun.
        ChangeToOffline();
    }

    private void Listen(ConnectionController keeper)
    {
        keeper.Connected += OnConnected;
        keeper.ConnectionTimeout += OnConnectionTimeout;
        Service.ReplyGetServerVersionEvent += OnServerVersion;
        Service.ReplyLoginEvent += OnLoginReply;
        Service.ReplyCreateAccountEvent += OnCreateAccountReply;
    }

    /// <summary>
    /// May run more than once, or before Listen: removing a handler that is not there has no
    /// effect.
    /// </summary>
    private void StopListening()
    {
        timeoutTask?.Stop();
        connection?.Connected -= OnConnected;
        connection?.ConnectionTimeout -= OnConnectionTimeout;
        Service.ReplyGetServerVersionEvent -= OnServerVersion;
        Service.ReplyLoginEvent -= OnLoginReply;
        Service.ReplyCreateAccountEvent -= OnCreateAccountReply;
    }

    private void OnConnected()
    {
        CurrentState = State.CheckVersion;
        Service.ServerService.GetServerVersion();
        // The first timer keeps running, so connecting again does not extend the time allowed.
        if (timeoutTask is not null)
        {
            Log.Info("Task is already started");
            return;
        }

        Log.Info("StartTimeout");
        timeoutTask = TimeService.Instance?.CreateAndStartTask(() => GiveUp("Network Timeout"), TimeSpan.FromSeconds(NetworkTimeout));
    }

    private void OnConnectionTimeout() => GiveUp("Connection Timeout");

    private void OnServerVersion(int version)
    {
        // Only an equal version passes; a client newer than the server is sent to the box as well.
        if (version == clientVersion)
        {
            CurrentState = State.TryLogin;
            connection?.Session?.Login();
            return;
        }

        MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxArgs
        {
            titleText = "版本更新提示",
            messageText = "请更新游戏到最新版本",
            noText = "退出游戏",
            yesText = "离线模式",
            resultCallback = OnVersionAnswer,
        });
    }

    private void OnVersionAnswer(MessageBoxResult result)
    {
        // Only No quits. Any other result means the offline game.
        if (result == MessageBoxResult.No)
        {
            Application.Current.Quit();
        }
        else
        {
            ChangeToOffline();
        }

        MessageBoxManager.Instance?.Close(messageBoxName, true);
    }

    private void OnLoginReply(LoginResult result, LoginReplyMessage? reply)
    {
        if (result == LoginResult.Success)
        {
            var platform = OperatingSystem.IsIOS() ? DevicePlatform.iOS : DevicePlatform.Android;
            Service.ServerService.SetPlatformInfo(new PlatformInfo { devicePlatform = platform });
            // Entered directly and not through ChangeToOffline, so the remote connection stays up.
            EnterGame();
        }
        else if (result == LoginResult.InvalidLoginToken && CurrentState == State.TryLogin && connection?.Session is { } session)
        {
            // The identifier is the account's credential.
            Log.Info($"Create new account ****{DeviceIdentity.UniqueIdentifier[^4..]}");
            // Moving on from TryLogin allows one creation only: if the login after it is refused
            // with the same result, it ends in GiveUp instead of a loop.
            CurrentState = State.CreateAccount;
            Service.ServerService.CreateAccount(session.Credentials);
        }
        else
        {
            GiveUp($"Login failed {result}");
        }
    }

    private void OnCreateAccountReply(AccountResult result)
    {
        if (result == AccountResult.Success)
        {
            // The reply comes back to OnLoginReply, which then enters the game.
            connection?.Session?.Login();
        }
        else
        {
            GiveUp($"Create account failed {result}");
        }
    }

    private void GiveUp(string reason)
    {
        Log.Info(reason);
        ChangeToOffline();
    }

    private void ChangeToOffline()
    {
        // Several failures can arrive for one login, and the first one settles it. A game already
        // entered online is not cut off either.
        if (!IsDone)
        {
            // Goes first, so the handlers are detached and IsDone is true before the connection is
            // closed.
            EnterGame();
            // Disconnect only stops the present connection and its retries; this flag also refuses
            // later attempts.
            connection?.DisableNetwork = true;
            connection?.Disconnect();
        }
    }

    private void EnterGame()
    {
        // Also stops the timeout, which would otherwise still fire during the game.
        StopListening();
        CurrentState = State.EnterGame;
        LocalServerService.Instance.BeginGame();
    }
}
