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

    /// <summary>
    /// Writes the new file of a document. The old one becomes the backup only while it is still the very file that the save
    /// last left there: one damaged, replaced or made unreadable meanwhile never does, and it is not read to tell.
    /// </summary>
    public void Stage(SaveFile file, byte[] bytes)
    {
        var disk = SaveDisk.Current;
        if (new[] { file.Path, file.BackupPath }.FirstOrDefault(Directory.Exists) is { } blocked)
        {
            throw new IOException($"A folder stands where the save file {blocked} belongs.");
        }

        string draft = FreeDraftPath(file.Path);
        disk.Write(draft, bytes);
        entries.Add(new Entry(Path.GetFileName(draft), Path.GetFileName(file.Path), file.Main.IsAt(file.Path))
        {
            File = file,
            Written = LeftThere.Written(FileStamp.Of(draft)),
        });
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

            // Looked at again just before the rename, so that a file changed since the pass began is not kept either.
            if (entry.KeepBackup && (entry.File is { } file ? file.Main.IsAt(path) : File.Exists(path)))
            {
                disk.Rename(path, Path.Combine(folder, "_" + entry.Document));
                entry.File?.Backup = entry.File.Main;
            }

            disk.Rename(draft, path);
            entry.File?.Main = entry.Written;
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
        if (FileStamp.Of(pass.NotePath) is not { } note)
        {
            return false;
        }

        if (!note.IsFile)
        {
            pass.SetAsideNote(note);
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

    /// <summary>
    /// A folder, a pipe or a device where the note goes would fail every pass, also after a restart, and is no note of the
    /// save's own: it is moved aside under a name of its own, and left for whoever put it there.
    /// </summary>
    private void SetAsideNote(FileStamp note)
    {
        string aside = AsideNames().FirstOrDefault(name => !Path.Exists(Path.Combine(folder, name)))
            ?? throw new IOException($"Something that is not a file stands where the save's note {NotePath} goes.");
        Log.Warning($"Something that is not a file stood where the save's note goes; it is now {Path.Combine(folder, aside)}");
        if (note.Kind == FileStamp.Kinds.Folder)
        {
            Directory.Move(NotePath, Path.Combine(folder, aside));
        }
        else
        {
            SaveDisk.Current.Rename(NotePath, Path.Combine(folder, aside));
        }
    }

    private static IEnumerable<string> AsideNames() =>
        Enumerable.Range(0, FreshNames).Select(n => n == 0 ? $"{NoteName}.aside" : $"{NoteName}.{n}.aside");

    /// <summary>The longest of the names that the note may be given, or moved aside to.</summary>
    public static string LongestNoteName => AsideNames().MaxBy(name => name.Length)!;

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
        /// <summary>The document's file, in the pass that wrote it; a pass finished after a restart knows only the names.</summary>
        public SaveFile? File { get; init; }

        public LeftThere Written { get; init; } = LeftThere.Unknown;

        // The names must stay in the save folder, whatever the note says.
        public static Entry Parse(string line) => line.Split('\t') is [var draft, var document, var backup]
            && Path.GetFileName(draft) == draft && Path.GetFileName(document) == document
            && document.EndsWith(".json", StringComparison.Ordinal) && draft.StartsWith(document + ".", StringComparison.Ordinal)
            ? new Entry(draft, document, backup == "1")
            : throw new InvalidDataException($"Not a line of a save pass: {line}");

        public override string ToString() => $"{Draft}\t{Document}\t{(KeepBackup ? 1 : 0)}";
    }
}
