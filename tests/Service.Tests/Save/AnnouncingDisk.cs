/*
 * Calls back before each write, rename, delete or flush and then lets SaveDisk do it, so that a
 * test can change files at a chosen moment within a save pass. Only the file name is told, without
 * its folder.
 */
namespace Velmora.Brenhold.Tests;

/// <summary>Tells of each step on the disk before it takes it.</summary>
internal sealed class AnnouncingDisk(Action<string> tell) : SaveDisk
{
    public override void Write(string path, byte[] bytes)
    {
        tell($"write {Path.GetFileName(path)}");
        base.Write(path, bytes);
    }

    public override void Rename(string from, string to)
    {
        tell($"rename {Path.GetFileName(from)}");
        base.Rename(from, to);
    }

    public override void Delete(string path)
    {
        tell($"delete {Path.GetFileName(path)}");
        base.Delete(path);
    }

    public override void FlushFolder(string folder)
    {
        tell("flush");
        base.FlushFolder(folder);
    }
}
