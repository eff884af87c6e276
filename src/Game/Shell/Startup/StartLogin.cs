namespace Velmora.Brenhold;

/// <summary>Starts the in-process server and fetches the player's documents, one step a frame.</summary>
public sealed class StartLogin : StartupTask
{
    public override void StartTask() => StartRoutine(Steps());

    /// <summary>What every login does once the network core is initialised.</summary>
    internal static IEnumerable<Wait> FetchDocuments()
    {
        yield return Wait.NextFrame;
        _ = GlobalManager.Instance;
        yield return Wait.NextFrame;

        // The inventory comes first: the equipped avatar is worked out when the player arrives.
        var server = ClientService.Instance.ServerService;
        server.GetInventoryData();
        yield return Wait.NextFrame;
        server.GetPlayerData();
        yield return Wait.NextFrame;
        server.GetStateData();
        yield return Wait.NextFrame;
    }

    private IEnumerable<Wait> Steps()
    {
        NetworkCore.Instance.Init();
        foreach (var wait in FetchDocuments())
        {
            yield return wait;
        }

        LocalServerService.Instance.BeginGame();
        Complete();
    }
}
