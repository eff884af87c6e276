namespace Velmora.Brenhold;

public sealed partial class DatabaseService
{
    /// <summary>Readies the reading of each kind of document in the save, which takes long the first time. Safe on any thread.</summary>
    public static void PrepareReading()
    {
        DocumentShape.Prepare<Version>();
        DocumentShape.Prepare<Metadata>();
        DocumentShape.Prepare<Player>();
        DocumentShape.Prepare<Inventory>();
        DocumentShape.Prepare<State>();
    }

    /// <summary>
    /// Loads the save, or makes a new one when there is none that can be used. True when it made a new one.
    /// Throws an <see cref="UnreadableSaveException"/>, having written nothing, when a file cannot be opened.
    /// </summary>
    public bool Load()
    {
        lock (DocumentLock)
        {
            SaveHelper.Patiently($"cannot finish the last write of the save in {folder}", () => SavePass.Resume(folder));
            SavePass.RemoveDrafts(Files);
            bool isNew = !LoadSave();
            if (isNew)
            {
                CreateSave();
            }

            loaded = true;
            worker.DoWork();
            return isNew;
        }
    }

    private bool LoadSave()
    {
        versionDoc = versionFile.Load<Version>();
        metadataDoc = metadataFile.Load<Metadata>() ?? new Metadata();
        if (versionDoc is { saveVersion: not Version.CurrentVersion } && !UpgradeSave(versionDoc))
        {
            return false;
        }

        playerDoc = playerFile.Load<Player>();
        inventoryDoc = inventoryFile.Load<Inventory>();
        stateDoc = stateFile.Load<State>();
        object?[] documents = [playerDoc, inventoryDoc, stateDoc, versionDoc];
        return documents.Count(document => document is null) switch
        {
            0 => true,
            1 => ReplaceLostDocument(),
            _ => false,
        };
    }

    /// <summary>
    /// The version is only ever written once, and a document that is lost with its backup is one part of the progress:
    /// losing one such file costs what it held, not the whole save.
    /// </summary>
    private bool ReplaceLostDocument()
    {
        if (versionDoc is null)
        {
            versionDoc = new Version { saveVersion = Version.CurrentVersion };
            versionFile.Marked = true;
            return true;
        }

        var file = playerDoc is null ? playerFile : inventoryDoc is null ? inventoryFile : stateFile;
        Log.Error($"Neither {file.Path} nor its backup can be used, so that document starts again as a new player's");
        var template = LoadTemplate();
        playerDoc ??= template.player;
        inventoryDoc ??= template.inventory;
        stateDoc ??= template.state;
        file.Marked = true;
        return true;
    }

    private bool UpgradeSave(Version version)
    {
        if (!gameSaveManager.UpdateSave(version.saveVersion))
        {
            return false;
        }

        version.saveVersion = Version.CurrentVersion;
        MarkAll();
        return true;
    }

    private void CreateSave()
    {
        var template = LoadTemplate();
        (playerDoc, inventoryDoc, stateDoc, versionDoc) = (template.player, template.inventory, template.state, template.version);
        metadataDoc = new Metadata();
        unusableFiles = [.. Files.SelectMany(file => new[] { file.BackupPath, file.Path }).Where(File.Exists)];
        MarkAll();
    }

    private void MarkAll() => versionFile.Marked = playerFile.Marked = inventoryFile.Marked = stateFile.Marked = true;

    private static NewUserData LoadTemplate()
    {
        var template = Tables.Require<NewUserData>(NewUserData.TablePath);
        template.InitData();
        return template;
    }
}
