namespace Velmora.Brenhold;

// Everything here runs on the writer thread.
public sealed partial class DatabaseService
{
    /// <summary>The files of a save that could not be loaded. Nothing is written until they are out of harm's way.</summary>
    private List<string> unusableFiles = [];
    private string? setAsideFolder;

    private SaveFile[] Files => [playerFile, inventoryFile, stateFile, versionFile, metadataFile];

    /// <summary>
    /// Writes every marked document in one pass that lands whole or not at all, so that an operation that changed two
    /// documents is never found half saved, and the preferences. Runs every second as well, to look at the files: one that
    /// is not what the save last left there, deleted, replaced, damaged or something else, has everything written again,
    /// since a crash before the next pass of a document would otherwise leave a save without it. False when it could not
    /// write, and the marks stay for the next try.
    /// </summary>
    private void SaveDocuments()
    {
        // Before the load there is nothing to keep, and a load that was refused must leave the files as they are.
        if (!loaded)
        {
            return;
        }

        if (!Files.All(file => file.IsAsLeft))
        {
            MarkAll();
        }

        var passProblem = WriteMarked();

        // After the documents, whose pass makes the folder again if it is gone.
        if (Registry.Find<Preferences>() is { } preferences && !preferences.Keep() && passProblem == SaveProblem.None)
        {
            passProblem = preferences.Failure is { } failure ? SaveDisk.ProblemOf(failure) : SaveProblem.Blocked;
        }

        Volatile.Write(ref problem, (int)passProblem);
    }

    private SaveProblem WriteMarked()
    {
        List<Draft> drafts = [];
        try
        {
            var writes = TakeMarked(drafts);
            WritePass(drafts);
            if (drafts.Count > 0)
            {
                lock (DocumentLock)
                {
                    metadataDoc = writes;
                }
            }

            return SaveProblem.None;
        }
        catch (Exception error)
        {
            // A pass that was committed is finished by the next one; writing its documents again does no harm.
            drafts.ForEach(draft => draft.File.Marked = true);
            Log.Exception(error);
            return SaveDisk.ProblemOf(error);
        }
    }

    /// <summary>The texts of the marked documents and of the counters, and the counters they make. One that fails takes none.</summary>
    private Metadata TakeMarked(List<Draft> drafts)
    {
        // One lock for all, so that the files of a pass show the same moment.
        lock (DocumentLock)
        {
            var writes = JsonExtension.Clone(metadataDoc);
            TakeIfMarked(playerFile, playerDoc, () => writes.playerDocVersion++, drafts);
            TakeIfMarked(inventoryFile, inventoryDoc, () => writes.inventoryDocVersion++, drafts);
            TakeIfMarked(stateFile, stateDoc, () => writes.stateDocVersion++, drafts);
            TakeIfMarked(versionFile, versionDoc, () => writes.versionDocVersion++, drafts);
            if (drafts.Count > 0 || metadataFile.Marked)
            {
                drafts.Add(new Draft(metadataFile, ToJson(writes)));
                metadataFile.Marked = false;
            }

            return writes;
        }
    }

    private void TakeIfMarked(SaveFile file, object? document, Action countWrite, List<Draft> drafts)
    {
        if (file.Marked && document is not null)
        {
            drafts.Add(new Draft(file, ToJson(document)));
            file.Marked = false;
            countWrite();
        }
    }

    private string ToJson(object document) => SaveDisk.Current.ToJson(document, enumConverter);

    private void WritePass(List<Draft> drafts)
    {
        // A pass made earlier and cut short comes first, or a new one could land on top of half of it.
        SavePass.Resume(folder);
        if (drafts.Count == 0)
        {
            return;
        }

        // Sealing comes first: a run without keys fails here and leaves a good save where it is.
        var sealedDrafts = drafts.Select(draft => (draft, Bytes: SaveHelper.Seal(draft.Json, encryptionService))).ToList();
        Directory.CreateDirectory(folder);
        SetAsideUnusableFiles();
        var pass = new SavePass(folder);
        foreach (var (draft, bytes) in sealedDrafts)
        {
            pass.Stage(draft.File, bytes);
        }

        pass.Commit();
        pass.Finish();
    }

    /// <summary>Moves them to a folder of their own. Left as backups, a later load could mix them into the new save.</summary>
    private void SetAsideUnusableFiles()
    {
        if (unusableFiles.Count == 0)
        {
            return;
        }

        setAsideFolder ??= Enumerable.InfiniteSequence(1, 1)
            .Select(n => $"{folder}/{SetAsideName(n)}")
            .First(path => !Path.Exists(path));
        Directory.CreateDirectory(setAsideFolder);
        foreach (string path in unusableFiles.Where(File.Exists))
        {
            SaveDisk.Current.Rename(path, Path.Combine(setAsideFolder, Path.GetFileName(path)));
        }

        unusableFiles.Clear();
        Log.Error($"The save could not be loaded, so a new one was made. The old files are in {setAsideFolder}");
    }

    private static string SetAsideName(int number) => $"UnusableSave{number}";

    private sealed record Draft(SaveFile File, string Json);
}
