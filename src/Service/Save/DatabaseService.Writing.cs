using Newtonsoft.Json;

namespace Velmora.Brenhold;

// Everything here runs on the writer thread.
public sealed partial class DatabaseService
{
    /// <summary>The files of a save that could not be loaded. Nothing is written until they are out of harm's way.</summary>
    private List<string> unusableFiles = [];
    private string? setAsideFolder;

    private SaveFile[] Files => [playerFile, inventoryFile, stateFile, versionFile, metadataFile];

    /// <summary>Each file stands alone: one that keeps failing must not hold back the others for good.</summary>
    private void SaveDocuments()
    {
        List<Draft> drafts = [];
        SaveProblem passProblem = SaveProblem.None;

        // One lock for all, so that the files of a pass show the same moment.
        lock (DocumentLock)
        {
            TakeIfMarked(playerFile, playerDoc, () => metadataDoc.playerDocVersion++, drafts);
            TakeIfMarked(inventoryFile, inventoryDoc, () => metadataDoc.inventoryDocVersion++, drafts);
            TakeIfMarked(stateFile, stateDoc, () => metadataDoc.stateDocVersion++, drafts);
            TakeIfMarked(versionFile, versionDoc, () => metadataDoc.versionDocVersion++, drafts);
        }

        foreach (var draft in drafts)
        {
            if (SaveToJson(draft.Json, draft.File, ref passProblem))
            {
                draft.CountWrite();
                metadataFile.Marked = true;
            }
        }

        if (metadataFile.Marked)
        {
            metadataFile.Marked = false;
            SaveToJson(ToJson(metadataDoc), metadataFile, ref passProblem);
        }

        Volatile.Write(ref problem, (int)passProblem);
    }

    private void TakeIfMarked(SaveFile file, object? document, Action countWrite, List<Draft> drafts) => Log.Guard(() =>
    {
        if (file.Marked && document is not null)
        {
            drafts.Add(new Draft(file, ToJson(document), countWrite));
            file.Marked = false;
        }
    });

    private string ToJson(object document) => JsonExtension.ToJson(document, Formatting.None, enumConverter);

    private bool SaveToJson(string json, SaveFile file, ref SaveProblem passProblem)
    {
        try
        {
            // Sealing comes first: a run without keys fails here and leaves a good save where it is.
            byte[] bytes = SaveHelper.Seal(json, encryptionService);
            SetAsideUnusableFiles();
            file.Write(bytes);
            return true;
        }
        catch (Exception error)
        {
            // No signal, or a full disk would keep the writer spinning: the next pass or the last one tries again.
            file.Marked = true;
            passProblem = SaveDisk.ProblemOf(error);
            Log.Exception(error);
            return false;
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

    private sealed record Draft(SaveFile File, string Json, Action CountWrite);
}
