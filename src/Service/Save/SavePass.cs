using System.Security.Cryptography;
using System.Text;

namespace Velmora.Brenhold;

/// <summary>
/// The files of one writer pass, which replace their documents all together or not at all. Each new file is first written
/// beside its document; then a sealed note of them all is written; only then are they renamed into place. A run that finds
/// a sound note finishes the renames, and one that finds none, or a torn one, drops the new files.
/// </summary>
internal sealed class SavePass(string folder)
{
    public const string NoteName = "Pass.commit";

    // So many stale drafts of one document that none of the fresh names is free is an obstacle like any other.
    private const int FreshNames = 10;

    private readonly List<Entry> entries = [];

    public bool Committed { get; private set; }

    private string NotePath => Path.Combine(folder, NoteName);

    /// <summary>Writes the new file of a document. A backup is made of the old one unless it is damaged.</summary>
    public void Stage(SaveFile file, byte[] bytes, bool keepBackup)
    {
        var disk = SaveDisk.Current;
        if (new[] { file.Path, file.BackupPath }.FirstOrDefault(Directory.Exists) is { } blocked)
        {
            throw new IOException($"A folder stands where the save file {blocked} belongs.");
        }

        string draft = FreeDraftPath(file.Path);
        disk.Write(draft, bytes);
        entries.Add(new Entry(Path.GetFileName(draft), Path.GetFileName(file.Path), keepBackup));
    }

    /// <summary>From here on the pass counts as made, even if it is cut short.</summary>
    public void Commit()
    {
        byte[] text = Encoding.UTF8.GetBytes(string.Concat(entries.Select(entry => entry + "\n")));
        var disk = SaveDisk.Current;
        disk.Write(NotePath, [.. text, .. SHA256.HashData(text)]);

        // Else the renames could reach the disk before the note that makes them one.
        disk.FlushFolder(folder);
        Committed = true;
    }

    /// <summary>Each step can be taken again, so a pass cut short anywhere is finished by running this once more.</summary>
    public void Finish()
    {
        var disk = SaveDisk.Current;
        foreach (var entry in entries)
        {
            string draft = Path.Combine(folder, entry.Draft), path = Path.Combine(folder, entry.Document);
            if (!File.Exists(draft))
            {
                continue;
            }

            if (entry.KeepBackup && File.Exists(path))
            {
                disk.Rename(path, Path.Combine(folder, "_" + entry.Document));
            }

            disk.Rename(draft, path);
        }

        // The names must last before the note goes, and its removal before a later pass writes drafts of the same names.
        disk.FlushFolder(folder);
        disk.Delete(NotePath);
        disk.FlushFolder(folder);
        Committed = false;
    }

    /// <summary>Finishes a pass that was made but cut short; false when there is none. A torn note is dropped.</summary>
    public static bool Resume(string folder)
    {
        var pass = new SavePass(folder);
        if (!File.Exists(pass.NotePath))
        {
            return false;
        }

        byte[] bytes = SaveDisk.Current.Read(pass.NotePath);
        byte[] text = bytes[..Math.Max(0, bytes.Length - SHA256.HashSizeInBytes)];
        if (bytes.Length < SHA256.HashSizeInBytes || !SHA256.HashData(text).AsSpan().SequenceEqual(bytes.AsSpan(text.Length)))
        {
            Log.Warning($"The save's last pass was cut short before it was complete, so it is dropped: {pass.NotePath}");
            SaveDisk.Current.Delete(pass.NotePath);
            return false;
        }

        pass.entries.AddRange(Encoding.UTF8.GetString(text).Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(Entry.Parse));
        pass.Finish();
        return true;
    }

    /// <summary>Drafts that belong to no made pass. Those that cannot be removed are passed over by the fresh names.</summary>
    public static void RemoveDrafts(IEnumerable<SaveFile> files)
    {
        foreach (var file in files)
        {
            foreach (string draft in DraftPaths(file.Path).Where(File.Exists))
            {
                Log.Guard(() => SaveDisk.Current.Delete(draft));
            }
        }
    }

    /// <summary>The longest of the names that a document's new file may be given.</summary>
    public static string LongestDraftName(string document) => DraftPaths(document).MaxBy(name => name.Length)!;

    private static IEnumerable<string> DraftPaths(string path) =>
        Enumerable.Range(0, FreshNames).Select(n => n == 0 ? $"{path}.tmp" : $"{path}.{n}.tmp");

    private static string FreeDraftPath(string path)
    {
        foreach (string draft in DraftPaths(path))
        {
            if (File.Exists(draft))
            {
                Log.Guard(() => SaveDisk.Current.Delete(draft));
            }

            if (!Path.Exists(draft))
            {
                return draft;
            }
        }

        throw new IOException($"Every draft name of the save file {path} is taken.");
    }

    private sealed record Entry(string Draft, string Document, bool KeepBackup)
    {
        // The names must stay in the save folder, whatever the note says.
        public static Entry Parse(string line) => line.Split('\t') is [var draft, var document, var backup]
            && Path.GetFileName(draft) == draft && Path.GetFileName(document) == document
            && document.EndsWith(".json", StringComparison.Ordinal) && draft.StartsWith(document + ".", StringComparison.Ordinal)
            ? new Entry(draft, document, backup == "1")
            : throw new InvalidDataException($"Not a line of a save pass: {line}");

        public override string ToString() => $"{Draft}\t{Document}\t{(KeepBackup ? 1 : 0)}";
    }
}
