/*
 * Keeps the login state by sending requests to the server service and letting reply events or a
 * timeout settle them. Login, Logout and Resume each send a request and enter a waiting state with
 * a deadline, which OnUpdate checks. Whether the player had logged in, and with which token,
 * outlasts a lost connection, so that Resume can take the session up again. The handlers are
 * attached in OnWake and detached in OnDestroy.
 */
namespace Velmora.Brenhold;

public enum SessionState
{
    /// <summary>
    /// The enum's default, so the state before any request; Login accepts it just as it does
    /// Logout.
    /// </summary>
    Invalid,
    Logout,
    Login,
    LoggingIn,
    LoggingOut,
}

/// <summary>Logs in and out, and resumes the session when the <see cref="ConnectionController"/> beside it reconnects.</summary>
public sealed class SessionController : Component
{
    /// <summary>The seconds after which an unanswered request leaves the player logged out.</summary>
    public float timeout = 10;

    private ConnectionController? connection;
    /// <summary>
    /// Leave does not clear this, so it can be true while CurrentState is Logout. That combination
    /// is what lets Resume act after a disconnect.
    /// </summary>
    private bool hasLoggedIn;
    private string? loginToken;
    private double deadline;

    public event Action? LoggedIn;

    public event Action? LoggedOut;

    public SessionState CurrentState { get; private set; }

    public LoginType CurrentLoginType { get; set; }

    /// <summary>What identifies this player to the account service.</summary>
    internal AccountArgs Credentials => new() { loginType = CurrentLoginType, deviceID = DeviceIdentity.UniqueIdentifier };

    private static ClientNetworkService Service => ClientNetworkService.Instance;

    public void Login()
    {
        if (CurrentState is SessionState.Invalid or SessionState.Logout)
        {
            Service.ServerService.Login(Credentials);
            Await(SessionState.LoggingIn);
        }
        else
        {
            Log.Info(CurrentState == SessionState.Login ? "Already login" : $"Login failed. invalid state {CurrentState}");
        }
    }

    /// <summary>
    /// Forgets the login before the request goes out, so that a reconnect during the wait does not
    /// resume a session the player has chosen to end.
    /// </summary>
    public void Logout()
    {
        if (CurrentState == SessionState.Login)
        {
            (hasLoggedIn, loginToken) = (false, null);
            Service.ServerService.Logout();
            Await(SessionState.LoggingOut);
        }
        else
        {
            Log.Info(CurrentState == SessionState.Logout ? "Already logout" : $"Logout failed. invalid state {CurrentState}");
        }
    }

    protected override void OnWake()
    {
        connection = Get<ConnectionController>();
        connection?.Disconnected += Leave;
        connection?.Reconnected += Resume;
        Service.ReplyLoginEvent += OnLoginReply;
        Service.ReplyLogoutEvent += OnLogoutReply;
        Service.ReplyReconnectEvent += OnReconnectReply;
    }

    protected override void OnUpdate()
    {
        // The pattern's "or" binds before "&&", so the deadline applies to both waiting states.
        // With a timeout of 10, a request sent at 50 is given up at 60.
        if (CurrentState is SessionState.LoggingIn or SessionState.LoggingOut && Time.Real >= deadline)
        {
            Leave();
        }
    }

    protected override void OnDestroy()
    {
        connection?.Disconnected -= Leave;
        connection?.Reconnected -= Resume;
        Service.ReplyLoginEvent -= OnLoginReply;
        Service.ReplyLogoutEvent -= OnLogoutReply;
        Service.ReplyReconnectEvent -= OnReconnectReply;
    }

    private void Await(SessionState state) => (CurrentState, deadline) = (state, Time.Real + timeout);

    private void Resume()
    {
        if (hasLoggedIn)
        {
            Log.Info("Re-Reconnect");
            Service.ServerService.Reconnect(
                new ReconnectArgs { loginType = CurrentLoginType, loginToken = loginToken, deviceID = DeviceIdentity.UniqueIdentifier });
            Await(SessionState.LoggingIn);
        }
    }

    private void OnLoginReply(LoginResult result, LoginReplyMessage? reply)
    {
        loginToken = reply?.loginToken;
        Settle(result);
    }

    /// <summary>
    /// Brings no token, so the one from the last login reply stays for the next reconnect.
    /// </summary>
    private void OnReconnectReply(LoginResult result)
    {
        Log.Info($"Onreconnect: {result}");
        Settle(result);
    }

    // Whatever the server says, this end has forgotten the session.
    private void OnLogoutReply(LoginResult result) => Leave();

    private void Settle(LoginResult result)
    {
        hasLoggedIn = result == LoginResult.Success;
        CurrentState = hasLoggedIn ? SessionState.Login : SessionState.Logout;
        if (hasLoggedIn)
        {
            LoggedIn?.Invoke();
        }
    }

    /// <summary>
    /// The old state is read before it is overwritten, so LoggedOut is raised once: a disconnect
    /// while LoggingOut raises it, and a later logout reply finds Logout and stays silent. A login
    /// that fails to finish raises nothing.
    /// </summary>
    private void Leave()
    {
        bool wasIn = CurrentState is SessionState.Login or SessionState.LoggingOut;
        CurrentState = SessionState.Logout;
        if (wasIn)
        {
            LoggedOut?.Invoke();
        }
    }
}
