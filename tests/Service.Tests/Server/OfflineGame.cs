using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Velmora.Brenhold.Tests;

/// <summary>The offline server on the shipped tables, with client copies that are fed by its pushes alone.</summary>
internal sealed class OfflineGame : IDisposable
{
    private const string Scene = """
        name: Services
        EncryptionService:
          { password: test, passwordSalt: test-salt, ivPassword: test-iv, ivSalt: test-iv-salt, useEncryption: false }
        ServerManager: { serverMode: LocalServer }
        """;

    /// <param name="arrange">Changes the tables or the documents before the run begins.</param>
    public OfflineGame(Action<OfflineGame>? arrange = null, string? dataFolder = null, DateTime? now = null)
    {
        App = new TestApp(dataFolder, new SteppedClock(now));
        Registry.Set<IPlatformServices>(Platform);
        Client.PushPlayerDataEvent += Player.Deserialize;
        Client.PushInventoryDataEvent += Inventory.Deserialize;
        Client.PushStateDataEvent += State.Deserialize;
        Client.PushPlayerDataEvent += AssertLocked;
        Client.PushInventoryDataEvent += AssertLocked;
        Client.PushStateDataEvent += AssertLocked;
        Answers = new AnswerLog(Client);
        App.Build(Scene);
        NetworkCore.Instance.Init();

        // The writer is already at work on the new save.
        lock (Save.DocumentLock)
        {
            arrange?.Invoke(this);
        }

        LocalServerService.Instance.BeginGame();
        Opening = Answers.Take();
        AssertSaved();
    }

    public TestApp App { get; }

    public FakePlatform Platform { get; } = new();

    public PlayerMessage Player { get; } = new();

    public InventoryMessage Inventory { get; } = new();

    public StateMessage State { get; } = new();

    public AnswerLog Answers { get; }

    /// <summary>What beginning the run raised.</summary>
    public string Opening { get; }

    public ClientService Client => ClientService.Instance;

    public GameDataSet Tables => GameDataSet.Instance;

    public DatabaseService Save => DatabaseService.Instance;

    /// <summary>Sends requests through the queue and returns what they raised.</summary>
    public string Send(Action<IServerService> request)
    {
        request(Client.ServerService);
        Assert.Equal(0, Answers.Count);
        App.Step();
        return Outcome();
    }

    /// <summary>What was raised since the last look, once every change has reached the disk.</summary>
    public string Outcome()
    {
        AssertSaved();
        return Answers.Take().Replace("Push", "").Replace("Data", "");
    }

    /// <summary>Sends a request that must leave the documents alone.</summary>
    public string Refuse(Action<IServerService> request)
    {
        string[] before = Documents();
        string answers = Send(request);
        Assert.Equal(before, Documents());
        return answers;
    }

    public void Dispose()
    {
        App.Dispose();
        Assert.Empty(App.Errors);
    }

    private static string? Stored(string path)
    {
        try
        {
            return Encoding.UTF8.GetString(SaveHelper.ReadShared(path)[..^SaveHelper.HMAC_LENGTH]);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private string[] Documents() => [.. new object[] { Save.FindPlayer(), Save.FindInventory(), Save.FindState() }
        .Select(document => JsonExtension.ToJson(document, Formatting.None, new StringEnumConverter()))];

    private void AssertLocked(MessageBuffer push) =>
        Assert.True(Save.DocumentLock.IsHeldByCurrentThread, "The writer could see half of this operation.");

    private void AssertSaved()
    {
        string[] live = Documents();
        string[] paths = [Save.PlayerDocPath, Save.InventoryDocPath, Save.StateDocPath];
        Assert.True(
            SpinWait.SpinUntil(() => paths.Select(Stored).SequenceEqual(live), TestApp.Patience),
            "A change was never saved.");
    }
}
