/*
 * Drives the network core through connecting, time-outs and reconnecting, and reports the changes
 * as events. Connect starts a first attempt, and OnUpdate then compares the core's status with
 * CurrentState to notice success, loss or a passed deadline. A lost connection goes through Drop,
 * which shuts the core down, and Retry, which starts the next attempt while enableReconnect allows
 * it. A pause drops the connection but keeps that permission, so it is taken up again on return.
 */
namespace Velmora.Brenhold;

public enum NetworkState
{
    /// <summary>
    /// First, and so the default: a new controller starts out disconnected.
    /// </summary>
    Disconnected,
    Connected,
    Connecting,
    Reconnecting,
}

/// <summary>Keeps up the connection to the remote server, across scenes, and gives up after a few attempts in a row.</summary>
public sealed class ConnectionController : Component
{
    public float connectTimeout = 5;
    public int connectRetry = 3;

    /// <summary>
    /// Reconnection attempts since the last success; reaching connectRetry ends them.
    /// </summary>
    private int counter;
    /// <summary>
    /// Whether a lost connection may be retried. Disconnect and a failed series clear it, a pause
    /// does not.
    /// </summary>
    private bool enableReconnect;
    /// <summary>
    /// Set by the first success after Connect, so that later ones raise Reconnected instead of
    /// Connected.
    /// </summary>
    private bool connectedFlag;
    private double deadline;

    public event Action? Connected;

    public event Action? Disconnected;

    public event Action? Reconnected;

    /// <summary>The first attempt was not answered in time.</summary>
    public event Action? ConnectionTimeout;

    /// <summary>No attempts are left.</summary>
    public event Action? ReconnectionFailed;

    public static ConnectionController? Instance => SceneSingleton.Find<ConnectionController>();

    public NetworkState CurrentState { get; private set; }

    /// <summary>Set for the offline game: no further connection is attempted.</summary>
    public bool DisableNetwork { get; set; }

    public SessionController? Session => Get<SessionController>();

    private static NetworkCore Core => NetworkCore.Instance;

    /// <summary>Returns whether it has begun to connect. The network core must know the server's address.</summary>
    public bool Connect()
    {
        Log.Info("Connect to server");
        (counter, connectedFlag) = (0, false);
        // If the attempt cannot even start, reconnecting stays off as well.
        return enableReconnect = Attempt(NetworkState.Connecting);
    }

    /// <summary>Makes a new connection for the same session.</summary>
    public void Reconnect()
    {
        Drop();
        (counter, enableReconnect) = (0, true);
        Retry();
    }

    public void Disconnect()
    {
        // Cleared before the drop, so that neither a retry nor the end of a pause brings the
        // connection back.
        enableReconnect = false;
        Drop();
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        Owner.KeepAcrossScenes();
    }

    protected override void OnUpdate()
    {
        if (CurrentState == NetworkState.Disconnected)
        {
            return;
        }

        if (!Device.Current.IsNetworkReachable)
        {
            Log.Info("Disconnect from server");
            // Losing the network altogether ends the connection without any retry.
            Disconnect();
        }
        else if (Core.Status == ConnectionStatus.Disconnected)
        {
            Drop();
            Retry();
        }
        else if (Core.Status == ConnectionStatus.Connected && CurrentState != NetworkState.Connected)
        {
            // Chosen before connectedFlag is set on the next line, or the first success would
            // already count as a reconnection.
            var arrived = connectedFlag ? Reconnected : Connected;
            (CurrentState, counter, connectedFlag) = (NetworkState.Connected, 0, true);
            arrived?.Invoke();
        }
        else if (CurrentState != NetworkState.Connected && Time.Real >= deadline)
        {
            TimeOut();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Drop();
        }
        else if (enableReconnect)
        {
            Reconnect();
        }
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private bool Attempt(NetworkState state)
    {
        if (!Device.Current.IsNetworkReachable)
        {
            Log.Info("Internet is not reachable");
            return false;
        }

        if (DisableNetwork)
        {
            return false;
        }

        try
        {
            Core.Start();
            Core.Connect();
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            Log.Warning(error.Message);
            // CurrentState is left untouched on failure, which is how Retry learns that nothing
            // was started.
            Core.Shutdown();
            return false;
        }

        (CurrentState, deadline) = (state, Time.Real + connectTimeout);
        return true;
    }

    private void TimeOut()
    {
        // Only a first attempt ends here for good; a reconnection that times out moves on to the
        // next try.
        if (CurrentState == NetworkState.Connecting)
        {
            Disconnect();
            ConnectionTimeout?.Invoke();
        }
        else
        {
            Drop();
            Retry();
        }
    }

    private void Retry()
    {
        if (!enableReconnect)
        {
            return;
        }

        // With connectRetry at 3, attempts run with the counter at 1, 2 and 3; the fourth call
        // starts none, finds the state disconnected and raises ReconnectionFailed. An attempt that
        // fails to start ends the series in the same way, whatever the counter.
        if (counter < connectRetry)
        {
            Log.Info($"DoReconnection: counter={++counter}");
            Attempt(NetworkState.Reconnecting);
        }

        if (CurrentState == NetworkState.Disconnected)
        {
            enableReconnect = false;
            ReconnectionFailed?.Invoke();
        }
    }

    private void Drop()
    {
        if (CurrentState != NetworkState.Disconnected)
        {
            // Changed before the shutdown and the event, so a listener that calls back into Drop
            // does nothing more.
            CurrentState = NetworkState.Disconnected;
            Core.Shutdown();
            Disconnected?.Invoke();
        }
    }
}
