using Newtonsoft.Json;

namespace Velmora.Brenhold;

// Everything here runs on the writer thread.
public sealed partial class DatabaseService
{
    /// <summary>The files of a save that could not be loaded. Nothing is written until they are out of harm's way.</summary>
    private List<string> unusableFiles = [];
    private string? setAsideFolder;

    private SaveFile[] Files => [playerFile, inventoryFile, stateFile, versionFile, metadataFile];

    private void SaveDocuments()
    {
        var drafts = new Queue<Draft>();
        try
        {
            // One lock for all, so that the files of a pass show the same moment.
            lock (DocumentLock)
            {
                TakeIfMarked(playerFile, playerDoc, () => metadataDoc.playerDocVersion++, drafts);
                TakeIfMarked(inventoryFile, inventoryDoc, () => metadataDoc.inventoryDocVersion++, drafts);
                TakeIfMarked(stateFile, stateDoc, () => metadataDoc.stateDocVersion++, drafts);
                TakeIfMarked(versionFile, versionDoc, () => metadataDoc.versionDocVersion++, drafts);
            }

            while (drafts.TryPeek(out var draft))
            {
                SaveToJson(draft.Json, draft.File);
                draft.CountWrite();
                metadataFile.Marked = true;
                drafts.Dequeue();
            }

            if (metadataFile.Marked)
            {
                SaveToJson(ToJson(metadataDoc), metadataFile);
                metadataFile.Marked = false;
            }
        }
        finally
        {
            // No signal, or a full disk would keep the writer spinning: the next pass or the last one tries again.
            foreach (var unwritten in drafts)
            {
                unwritten.File.Marked = true;
            }
        }
    }

    private void TakeIfMarked(SaveFile file, object? document, Action countWrite, Queue<Draft> drafts)
    {
        if (file.Marked && document is not null)
        {
            drafts.Enqueue(new Draft(file, ToJson(document), countWrite));
            file.Marked = false;
        }
    }

    private string ToJson(object document) => JsonExtension.ToJson(document, Formatting.None, enumConverter);

    private void SaveToJson(string json, SaveFile file)
    {
        // Sealing comes first: a run without keys fails here and leaves a good save where it is.
        byte[] bytes = SaveHelper.Seal(json, encryptionService);
        SetAsideUnusableFiles();
        file.Write(bytes);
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
    }

    private sealed record Draft(SaveFile File, string Json, Action CountWrite);
}
