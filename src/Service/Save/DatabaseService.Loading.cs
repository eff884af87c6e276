namespace Velmora.Brenhold;

public sealed partial class DatabaseService
{
    /// <summary>Loads the save, or makes a new one when there is none that can be used. True when it made a new one.</summary>
    public bool Load()
    {
        lock (DocumentLock)
        {
            bool isNew = !LoadSave();
            if (isNew)
            {
                CreateSave();
            }

            worker.DoWork();
            return isNew;
        }
    }

    private bool LoadSave()
    {
        versionDoc = versionFile.Load<Version>();
        var metadata = metadataFile.Load<Metadata>();
        metadataDoc = metadata ?? new Metadata();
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
            1 => ReplaceLostDocument(metadata),
            _ => false,
        };
    }

    /// <summary>
    /// A file has no backup until its second write, and the version is only ever written once.
    /// Losing such a file costs that one write, not the whole save.
    /// </summary>
    private bool ReplaceLostDocument(Metadata? writes)
    {
        if (versionDoc is null)
        {
            versionDoc = new Version { saveVersion = Version.CurrentVersion };
            versionFile.Marked = true;
            return true;
        }

        var (file, timesWritten) = playerDoc is null ? (playerFile, writes?.playerDocVersion)
            : inventoryDoc is null ? (inventoryFile, writes?.inventoryDocVersion)
            : (stateFile, writes?.stateDocVersion);

        // The counters start again when they are lost, so a backup is the better witness of earlier writes.
        if (timesWritten is not <= 1 || File.Exists(file.BackupPath))
        {
            return false;
        }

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
