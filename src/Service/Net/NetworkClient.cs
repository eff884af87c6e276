using System.Net;
using System.Text;
using LiteNetLib;

namespace Velmora.Brenhold;

public enum ConnectionStatus
{
    Disconnected,
    Connecting,
    Connected,
}

/// <summary>The reliable UDP link to one server. It opens no socket and starts no thread before <see cref="Start"/>.</summary>
public sealed class NetworkClient(string applicationID, bool ipv6, TimeSpan timeout)
{
    private static readonly OstrelLogger logger = new(typeof(NetworkClient));

    private NetManager? transport;
    private NetPeer? server;

    /// <summary>Raised from <see cref="Poll"/> with each frame as it came.</summary>
    public event Action<MessageBuffer>? Received;

    public bool IsRunning => transport is not null;

    public ConnectionStatus Status => server?.ConnectionState switch
    {
        ConnectionState.Outgoing => ConnectionStatus.Connecting,
        ConnectionState.Connected => ConnectionStatus.Connected,
        _ => ConnectionStatus.Disconnected,
    };

    public MessageBuffer CreateMessage() => new();

    public void Start()
    {
        if (IsRunning)
        {
            return;
        }

        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += _ => LogStatus(ConnectionStatus.Connected, "");
        events.PeerDisconnectedEvent += (_, info) => LogStatus(ConnectionStatus.Disconnected, info.Reason.ToString());
        events.NetworkErrorEvent += (endPoint, error) => logger.Debug("{0}: {1}", endPoint, error);
        events.NetworkReceiveEvent += (_, reader, _, _) => Received?.Invoke(new MessageBuffer(reader.GetRemainingBytes()));
        events.ConnectionRequestEvent += request =>
        {
            logger.Warn("Unhandled type: {0} {1} bytes", nameof(ConnectionRequest), request.Data.AvailableBytes);
            request.RejectForce();
        };

        var manager = new NetManager(events) { AutoRecycle = true, IPv6Enabled = ipv6 };
        manager.DisconnectTimeout = (int)timeout.TotalMilliseconds;
        manager.MaxConnectAttempts = manager.DisconnectTimeout / manager.ReconnectDelay;
        transport = manager.Start() ? manager : throw new IOException("The network client could not open a socket.");
    }

    public void Connect(IPEndPoint endPoint) =>
        server = (transport ?? throw new InvalidOperationException("The network client has not been started."))
            .Connect(endPoint, applicationID);

    /// <summary>False when there is no connection; the message is then lost.</summary>
    public bool Send(MessageBuffer message, DeliveryMethod method)
    {
        if (server is not { ConnectionState: ConnectionState.Connected })
        {
            return false;
        }

        server.Send(message.Bytes, channelNumber: 0, method);
        return true;
    }

    /// <summary>Delivers what has arrived since the last call, on the caller's thread.</summary>
    public void Poll() => transport?.PollEvents();

    public void Disconnect(string reason)
    {
        server?.Disconnect(Encoding.UTF8.GetBytes(reason));
        server = null;
    }

    /// <summary>Closes the socket and ends the threads. The client can be started again.</summary>
    public void Shutdown(string reason)
    {
        Disconnect(reason);
        transport?.Stop();
        transport = null;
    }

    private static void LogStatus(ConnectionStatus status, string reason) => logger.Debug("StatusChanged {0}: {1}", status, reason);
}
