using Newtonsoft.Json;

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
    /// documents is never found half saved. False when it could not, and the marks stay for the next try.
    /// </summary>
    private bool SaveDocuments()
    {
        List<Draft> drafts = [];
        Metadata writes;

        // One lock for all, so that the files of a pass show the same moment.
        lock (DocumentLock)
        {
            writes = JsonExtension.Clone(metadataDoc);
            TakeIfMarked(playerFile, playerDoc, () => writes.playerDocVersion++, drafts);
            TakeIfMarked(inventoryFile, inventoryDoc, () => writes.inventoryDocVersion++, drafts);
            TakeIfMarked(stateFile, stateDoc, () => writes.stateDocVersion++, drafts);
            TakeIfMarked(versionFile, versionDoc, () => writes.versionDocVersion++, drafts);
            if (drafts.Count > 0 || metadataFile.Marked)
            {
                metadataFile.Marked = false;
                drafts.Add(new Draft(metadataFile, ToJson(writes)));
            }
        }

        var passProblem = WritePass(drafts);
        if (passProblem == SaveProblem.None && drafts.Count > 0)
        {
            lock (DocumentLock)
            {
                metadataDoc = writes;
            }
        }

        Volatile.Write(ref problem, (int)passProblem);
        return passProblem == SaveProblem.None;
    }

    private void TakeIfMarked(SaveFile file, object? document, Action countWrite, List<Draft> drafts) => Log.Guard(() =>
    {
        if (file.Marked && document is not null)
        {
            drafts.Add(new Draft(file, ToJson(document)));
            file.Marked = false;
            countWrite();
        }
    });

    private string ToJson(object document) => JsonExtension.ToJson(document, Formatting.None, enumConverter);

    private SaveProblem WritePass(List<Draft> drafts)
    {
        try
        {
            // A pass made earlier and cut short comes first, or a new one could land on top of half of it.
            SavePass.Resume(folder);
            if (drafts.Count == 0)
            {
                return SaveProblem.None;
            }

            // Sealing comes first: a run without keys fails here and leaves a good save where it is.
            var sealedDrafts = drafts.Select(draft => (draft.File, Bytes: SaveHelper.Seal(draft.Json, encryptionService))).ToList();
            Directory.CreateDirectory(folder);
            SetAsideUnusableFiles();
            var pass = new SavePass(folder);
            foreach (var (file, bytes) in sealedDrafts)
            {
                pass.Stage(file, bytes, keepBackup: !file.Damaged);
            }

            pass.Commit();
            drafts.ForEach(draft => draft.File.Damaged = false);
            pass.Finish();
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

    /// <summary>Moves them to a folder of their own. Left as backups, a later load could mix them into the new save.</summary>
    private void SetAsideUnusableFiles()
    {
        if (unusableFiles.Count == 0)
        {
            return;
        }

        setAsideFolder ??= Enumerable.InfiniteSequence(1, 1)
            .Select(n => $"{folder}/UnusableSave{n}")
            .First(path => !Path.Exists(path));
        Directory.CreateDirectory(setAsideFolder);
        foreach (string path in unusableFiles.Where(File.Exists))
        {
            SaveDisk.Current.Rename(path, Path.Combine(setAsideFolder, Path.GetFileName(path)));
        }

        unusableFiles.Clear();
        Log.Error($"The save could not be loaded, so a new one was made. The old files are in {setAsideFolder}");
    }

    private sealed record Draft(SaveFile File, string Json);
}
