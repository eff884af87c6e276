namespace Velmora.Brenhold;

/// <summary>
/// One document's file, its backup, and the mark that says it is to be written. Each is known by what the save itself last
/// left there, so that a file changed behind its back is noticed without reading it.
/// </summary>
internal sealed class SaveFile(string folder, string name, EncryptionService? encryption)
{
    public volatile bool Marked;

    public string Path { get; } = $"{folder}/{name}";

    public string BackupPath { get; } = $"{folder}/_{name}";

    /// <summary>What the save last left as the file; unknown until it has loaded or written it.</summary>
    public LeftThere Main { get; set; } = LeftThere.Unknown;

    public LeftThere Backup { get; set; } = LeftThere.Unknown;

    /// <summary>Whether both are still what the save left, or gone as it left them.</summary>
    public bool IsAsLeft => Main.IsAt(Path) && Backup.IsAt(BackupPath);

    /// <summary>Reads the file, else its backup. That sets the mark, so that there will be two good copies again.</summary>
    public T? Load<T>() where T : class
    {
        var found = LeftThere.Now(Path);
        var document = Read<T>(Path);
        bool damaged = document is null;
        Main = damaged ? LeftThere.Unknown : found;
        Backup = LeftThere.Now(BackupPath);
        document ??= Read<T>(BackupPath);
        Marked |= damaged && document is not null;
        return document;
    }

    private T? Read<T>(string path) where T : class => SaveHelper.Load<T>(path, encryption);
}

/// <summary>What stood at a path: a file by its stamp, or nothing. Unknown matches nothing, so that it is written again.</summary>
internal sealed record LeftThere(FileStamp? Stamp)
{
    public static readonly LeftThere Unknown = new((FileStamp?)null);

    public static LeftThere Now(string path) => new(FileStamp.Of(path)) { known = true };

    /// <summary>A file the save has just written; unknown when it could not be told.</summary>
    public static LeftThere Written(FileStamp? stamp) => stamp is { IsFile: true } ? new(stamp) { known = true } : Unknown;

    private bool known;

    public bool IsAt(string path) => known && FileStamp.Of(path) == Stamp;
}
