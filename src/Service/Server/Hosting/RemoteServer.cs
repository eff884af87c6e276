/*
 * Init points ClientService at a proxy over the initialised network client and registers its
 * handlers with the network core; after that, Update takes in messages once a frame.
 */
namespace Velmora.Brenhold;

/// <summary>Hosts nothing itself: every request becomes a network message.</summary>
public sealed class RemoteServer : IServer
{
    private readonly NetworkCore networkClient = NetworkCore.Instance;

    public void Init()
    {
        var client = ClientService.Instance;
        client.ServerService = new ServerServiceProxy(networkClient.InitializedClient);
        client.RegisterHandlers();
        networkClient.UseHandlers(client.Handlers);
    }

    public void Update() => networkClient.GetMessage();

    public void Shutdown() => networkClient.Shutdown();
}
