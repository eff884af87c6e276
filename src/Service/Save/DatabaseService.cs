using Newtonsoft.Json.Converters;

namespace Velmora.Brenhold;

/// <summary>The save store: owns the player's documents, loads them at start-up and has changes written in the background.</summary>
public sealed partial class DatabaseService : IDisposable
{
    private static readonly string[] documentNames = ["Player.json", "Inventory.json", "State.json", "Version.json", "Metadata.json"];

    private readonly string folder = Application.Current.Config.DataFolder;
    private readonly EncryptionService? encryptionService = EncryptionService.Instance;
    private readonly StringEnumConverter enumConverter = new();
    private readonly GameSaveManager gameSaveManager = new();
    private readonly SaveFile playerFile, inventoryFile, stateFile, versionFile, metadataFile;
    private readonly WorkerThread worker;

    // One pass at a time, whichever thread runs it.
    private readonly Lock passing = new();

    private Player? playerDoc;
    private Inventory? inventoryDoc;
    private State? stateDoc;
    private Version? versionDoc;
    private Metadata metadataDoc = new();
    private int problem;
    private volatile bool loaded;

    private DatabaseService()
    {
        var files = Array.ConvertAll(documentNames, name => new SaveFile(folder, name, encryptionService));
        (playerFile, inventoryFile, stateFile, versionFile, metadataFile) = (files[0], files[1], files[2], files[3], files[4]);
        worker = new WorkerThread(() =>
        {
            lock (passing)
            {
                SaveDocuments();
            }
        });
        worker.Start();
    }

    public static DatabaseService Instance => Registry.Get<DatabaseService>();

    /// <summary>
    /// The longest name that the writer gives a file below the data folder, an unusable save's set aside among them (a folder that
    /// has set aside a hundred saves is not worth planning for). A folder with no room for it cannot hold a save.
    /// </summary>
    public static string LongestFileName => documentNames.Select(SavePass.LongestDraftName)
        .Append(SavePass.LongestNoteName)
        .Append($"{SetAsideName(99)}/_{documentNames.MaxBy(name => name.Length)}")
        .MaxBy(name => name.Length)!;

    /// <summary>
    /// Held by the server around each operation and by the writer while it turns the documents into text,
    /// so that no half-done operation is saved.
    /// </summary>
    public Lock DocumentLock { get; } = new();

    public string PlayerDocPath => playerFile.Path;

    public string InventoryDocPath => inventoryFile.Path;

    public string StateDocPath => stateFile.Path;

    public string VersionDocPath => versionFile.Path;

    public string MetadataDocPath => metadataFile.Path;

    /// <summary>Why the last writer pass could not write everything; <see cref="SaveProblem.None"/> once one succeeds. Read from any thread.</summary>
    public SaveProblem Problem => (SaveProblem)Volatile.Read(ref problem);

    /// <summary>Where the files of an unusable save were moved, once they have been. Read from any thread.</summary>
    public string? SetAsideFolder => Volatile.Read(ref setAsideFolder);

    public Player FindPlayer() => Loaded(playerDoc);

    public Inventory FindInventory() => Loaded(inventoryDoc);

    public State FindState() => Loaded(stateDoc);

    // The argument only selects the kind: what gets written is the live document.
    public void Update(Player player) => Mark(playerFile);

    public void Update(Inventory inventory) => Mark(inventoryFile);

    public void Update(State state) => Mark(stateFile);

    public void Update(Version version) => Mark(versionFile);

    /// <summary>
    /// Writes every document now, on the calling thread, before the game is left: true when it is all on the disk, so that a
    /// player who would lose something can be told while the game is still open. The caller must not hold <see cref="DocumentLock"/>.
    /// </summary>
    public bool SaveNow()
    {
        if (DocumentLock.IsHeldByCurrentThread)
        {
            throw new InvalidOperationException("The documents cannot be written while they are locked.");
        }

        lock (passing)
        {
            MarkAll();
            SaveDocuments();
            return Problem == SaveProblem.None;
        }
    }

    /// <summary>Writes whatever is still marked and waits for that. The caller must not hold <see cref="DocumentLock"/>.</summary>
    public void Shutdown()
    {
        if (DocumentLock.IsHeldByCurrentThread)
        {
            throw new InvalidOperationException("The writer cannot finish while the documents are locked.");
        }

        worker.Stop();
    }

    public CloudDocumentPackage CreateDocumentPackage()
    {
        lock (DocumentLock)
        {
            return new CloudDocumentPackage
            {
                player = CloudDocument.Of(FindPlayer(), metadataDoc.playerDocVersion),
                inventory = CloudDocument.Of(FindInventory(), metadataDoc.inventoryDocVersion),
                state = CloudDocument.Of(FindState(), metadataDoc.stateDocVersion),
                version = CloudDocument.Of(Loaded(versionDoc), metadataDoc.versionDocVersion),
            };
        }
    }

    void IDisposable.Dispose() => Shutdown();

    private void Mark(SaveFile file)
    {
        file.Marked = true;
        worker.DoWork();
    }

    private static T Loaded<T>(T? document) where T : class =>
        document ?? throw new InvalidOperationException("The save has not been loaded.");
}
