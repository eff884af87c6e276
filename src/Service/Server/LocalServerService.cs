namespace Velmora.Brenhold;

/// <summary>
/// The in-process game server: the only code that changes the player's documents. An operation checks first, then changes
/// the documents, marks them for saving, pushes them and replies, in that order. This file holds what all topics share.
/// </summary>
public sealed partial class LocalServerService : IServerService, IPurchaseListener
{
    private static readonly OstrelLogger logger = new(typeof(LocalServerService));

    private readonly ClientService clientService = ClientService.Instance;

    // Set by Init; Edit refuses every operation until then.
    private Player player = null!;
    private Inventory inventory = null!;
    private State state = null!;
    private DatabaseService database = null!;
    private GameDataSet gameData = null!;
    private ObjectiveManager objectiveManager = null!;
    private Random random = null!;
    private bool running;

    private LocalServerService() { }

    private enum Doc
    {
        Player,
        Inventory,
        State,
    }

    public static LocalServerService Instance => Registry.Get<LocalServerService>();

    /// <summary>The remote account service; no offline rule needs it.</summary>
    public IServerNetworkService? RemoteServerService { get; set; }

    private static IPlatformServices? Platform => Registry.Find<IPlatformServices>();

    public void GetPlayerData() => Push(SyncPlayer);

    public void GetInventoryData() => Push(SyncInventory);

    public void GetStateData() => Push(SyncState);

    /// <summary>Analytics are reported in the middle of a change, which their failure must not cut short.</summary>
    private static void Report(object analyticsEvent) => Log.Guard(() => Platform?.SendEvent(analyticsEvent));

    /// <summary>Makes the calls within the scope one operation, which the save keeps whole or not at all.</summary>
    public Lock.Scope Together() => Edit();

    /// <summary>Opens an operation. The save thread waits until the scope ends, so it never sees half a change.</summary>
    private Lock.Scope Edit() =>
        running ? database.DocumentLock.EnterScope() : throw new InvalidOperationException("The game server is not running.");

    private void Push(Action sync)
    {
        using var edit = Edit();
        sync();
    }

    /// <summary>Marks the documents for saving, then pushes them, both in the given order.</summary>
    private void Commit(params ReadOnlySpan<Doc> documents)
    {
        foreach (var document in documents)
        {
            Action save = document switch { Doc.Player => SavePlayer, Doc.Inventory => SaveInventory, _ => SaveState };
            save();
        }

        foreach (var document in documents)
        {
            Action sync = document switch { Doc.Player => SyncPlayer, Doc.Inventory => SyncInventory, _ => SyncState };
            sync();
        }
    }

    private void SavePlayer() => database.Update(player);

    private void SaveInventory() => database.Update(inventory);

    private void SaveState() => database.Update(state);

    private void SyncPlayer() => clientService.RaisePushPlayerDataEvent(player.GetMessageBuffer());

    private void SyncInventory() => clientService.RaisePushInventoryDataEvent(inventory.GetMessageBuffer());

    private void SyncState() => clientService.RaisePushStateDataEvent(state.GetMessageBuffer());
}
