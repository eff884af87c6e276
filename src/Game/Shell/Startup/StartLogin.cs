namespace Velmora.Brenhold;

/// <summary>Starts the in-process server and fetches the player's documents, one step a frame.</summary>
public sealed class StartLogin : StartupTask
{
    public override void StartTask() => StartRoutine(Steps());

    private IEnumerable<Wait> Steps()
    {
        NetworkCore.Instance.Init();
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
        LocalServerService.Instance.BeginGame();
        Complete();
    }
}
