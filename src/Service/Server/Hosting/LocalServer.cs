/*
 * Runs the game service inside the process. Init gives ClientService the wrapper around
 * LocalServerService, whose queue RunRequests empties once a frame, after the network messages.
 * Only the account handlers are registered with the network core, and one proxy over its client
 * serves both the accounts and the local service. Init needs networkClient.InitializedClient, so
 * the network core must be initialised first.
 */
namespace Velmora.Brenhold;

/// <summary>Hosts the in-process game server and runs the queued requests once a frame.</summary>
public sealed class LocalServer : IServer
{
    private readonly NetworkCore networkClient = NetworkCore.Instance;
    private readonly LocalServerService localServerService = LocalServerService.Instance;
    private readonly ServerServiceWrapper serverServiceWrapper = new(LocalServerService.Instance);

    public void Init()
    {
        var accounts = ClientNetworkService.Instance;
        var proxy = new ServerNetworkServiceProxy(networkClient.InitializedClient);
        localServerService.RemoteServerService = proxy;
        localServerService.Init();
        accounts.ServerService = proxy;
        ClientService.Instance.ServerService = serverServiceWrapper;
        accounts.RegisterHandlers();
        networkClient.UseHandlers(accounts.Handlers);
    }

    public void Update()
    {
        networkClient.GetMessage();
        RunRequests();
    }

    public void Shutdown()
    {
        // What the player asked for in the last frame still counts.
        RunRequests();
        // The queue is emptied before EndGame and Shutdown, so the last requests still meet a
        // running service.
        networkClient.Shutdown();
        localServerService.EndGame();
        localServerService.Shutdown();
    }

    private void RunRequests()
    {
        var requests = serverServiceWrapper.GetQueue();
        while (requests.TryDequeue(out var request))
        {
            Log.Guard(request);
        }
    }
}
