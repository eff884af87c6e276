namespace Velmora.Brenhold;

public enum ServerMode
{
    RemoteServer,
    LocalServer,
}

/// <summary>Builds the server when the network core is initialised, runs it every frame and shuts it down at quit.</summary>
public sealed class ServerManager : Component
{
    public ServerMode serverMode;

    /// <summary>The key text of the messages' cipher, for a server that does not use the default one.</summary>
    public string? publicKey;

    public static ServerManager? Instance => SceneSingleton.Find<ServerManager>();

    public ServerMode Mode => serverMode;

    public IServer? ServerInstance { get; set; }

    protected override void OnWake()
    {
        MessageCodec.PublicKey = publicKey ?? MessageCodec.PublicKey;
        NetworkCore.Instance.Initialized += BuildServer;
        Owner.KeepAcrossScenes();
    }

    protected override void OnUpdate() => ServerInstance?.Update();

    protected override void OnQuit() => ServerInstance?.Shutdown();

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnDestroy() => NetworkCore.Instance.Initialized -= BuildServer;

    private void BuildServer()
    {
        IServer? server = serverMode switch
        {
            ServerMode.RemoteServer => new RemoteServer(),
            ServerMode.LocalServer => new LocalServer(),
            _ => null,
        };
        if (server is null)
        {
            Log.Error("Unknown server mode", Owner);
            return;
        }

        // A server that failed to start is neither updated nor allowed to save at quit.
        server.Init();
        ServerInstance = server;
    }
}
