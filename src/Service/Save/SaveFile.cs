namespace Velmora.Brenhold;

/// <summary>One document's file, its backup, and the mark that says it is to be written.</summary>
internal sealed class SaveFile(string folder, string name, EncryptionService? encryption)
{
    public volatile bool Marked;

    public string Path { get; } = $"{folder}/{name}";

    public string BackupPath { get; } = $"{folder}/_{name}";

    /// <summary>Reads the file, else its backup. That sets the mark, so that there will be two good copies again.</summary>
    public T? Load<T>() where T : class
    {
        var document = Read<T>(Path);
        bool damaged = document is null;
        document ??= Read<T>(BackupPath);
        Marked |= damaged && document is not null;
        return document;
    }

    /// <summary>Whether the file is a sound copy of its document. One that is not must not take the place of the backup.</summary>
    public bool IsIntact<T>() where T : class => Read<T>(Path) is not null;

    private T? Read<T>(string path) where T : class => SaveHelper.Load<T>(path, encryption);
}
