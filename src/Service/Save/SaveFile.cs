namespace Velmora.Brenhold;

/// <summary>One document's file, its backup, and the mark that says it is to be written.</summary>
internal sealed class SaveFile(string folder, string name, EncryptionService? encryption)
{
    public volatile bool Marked;

    // A file that failed to load must not take the place of the good backup.
    private bool damaged;

    public string Path { get; } = $"{folder}/{name}";

    public string BackupPath { get; } = $"{folder}/_{name}";

    /// <summary>Reads the file, else its backup. That sets the mark, so that there will be two good copies again.</summary>
    public T? Load<T>() where T : class
    {
        var document = Read<T>(Path);
        damaged = document is null;
        document ??= Read<T>(BackupPath);
        Marked |= damaged && document is not null;
        return document;
    }

    public void Write(byte[] bytes)
    {
        SaveHelper.Replace(Path, bytes, damaged ? null : BackupPath);
        damaged = false;
    }

    private T? Read<T>(string path) where T : class => File.Exists(path) ? SaveHelper.Load<T>(path, encryption) : null;
}
