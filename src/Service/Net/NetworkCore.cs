using System.Net;
using System.Net.Sockets;

namespace Velmora.Brenhold;

/// <summary>Owns the network client and hands its messages to their handlers. Offline the client only makes push buffers.</summary>
public sealed class NetworkCore : IDisposable
{
    public const string NetworkID = "Brenhold";

    private static readonly OstrelLogger logger = new(typeof(NetworkCore));

    private NetworkClient? client;
    private IPEndPoint? serverEndPoint;

    private NetworkCore() { }

    /// <summary>Raised at the end of every <c>Init</c>; the server host builds its server then.</summary>
    public event Action? Initialized;

    public static NetworkCore Instance => Registry.Get<NetworkCore>();

    /// <summary>None before <c>Init</c>.</summary>
    public NetworkClient? Client => client;

    /// <summary>Also valid before <c>Init</c>.</summary>
    public ConnectionStatus Status => client?.Status ?? ConnectionStatus.Disconnected;

    public NetworkMessageHandlers Handlers { get; } = new();

    /// <summary>The client, for what cannot do without one.</summary>
    public NetworkClient InitializedClient => client ?? throw new InvalidOperationException("The network core has not been initialised.");

    /// <summary>How long, in real time, the client of the next <c>Init</c> waits for a silent server.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(5);

    private bool UsesIPv6 => serverEndPoint?.AddressFamily == AddressFamily.InterNetworkV6;

    public void Init()
    {
        Shutdown();
        var messageDecoder = new MessageCodec();
        client = new NetworkClient(NetworkID, UsesIPv6, Timeout);
        client.Received += message => ProcessDataMessage(message, messageDecoder);
        Initialized?.Invoke();
    }

    /// <param name="serverHost">A literal IP address; names are not looked up.</param>
    public void Init(string serverHost, int port)
    {
        serverEndPoint = new IPEndPoint(IPAddress.Parse(serverHost), port);
        logger.Info("NetworkCore initialized, server={0}, ipv6={1}", serverEndPoint, UsesIPv6);
        Init();
    }

    /// <summary>Replaces the handlers. Tables are never merged: the two services use some ids for different payloads.</summary>
    public void UseHandlers(NetworkMessageHandlers handlers)
    {
        Handlers.ClearHandler();
        Handlers.AddHandlers(handlers);
    }

    public void Start()
    {
        logger.Info("Start Client");
        InitializedClient.Start();
    }

    public void Connect()
    {
        logger.Info("Client Connect");
        InitializedClient.Connect(serverEndPoint ?? throw new InvalidOperationException("The network core has no server address."));
    }

    public void Disconnect()
    {
        logger.Info("Client Disconnect");
        client?.Disconnect("Client Disconnect");
    }

    public void Shutdown()
    {
        if (client is not null)
        {
            logger.Info("Client Shutdown");
            client.Shutdown("Client Shutdown");
        }
    }

    /// <summary>Handles every message received since the last call.</summary>
    public void GetMessage() => client?.Poll();

    void IDisposable.Dispose() => Shutdown();

    private void ProcessDataMessage(MessageBuffer message, MessageCodec decoder)
    {
        try
        {
            decoder.DecodeMessage(message);
            ushort id = message.ReadUInt16();
            if (Handlers.GetHandler(id) is { } handler)
            {
                handler(message);
            }
            else
            {
                logger.Warn("Unhandled data message, type: {0} size: {1} bytes", (ClientServiceMsgType)id, message.LengthBytes);
            }
        }
        catch (Exception error)
        {
            // Whatever the peer sends costs only that one message.
            logger.Error("Dropped a data message: {0}", error);
        }
    }
}
