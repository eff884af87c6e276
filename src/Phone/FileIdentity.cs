namespace Velmora.Phone;

/// <summary>What is the same of a file, whichever path leads to it.</summary>
internal static class FileIdentity
{
    // Linux allows as many links on one path.
    private const int MostLinks = 40;

    /// <summary>The full path with every link along it followed, as the system follows them.</summary>
    public static string Resolve(string path)
    {
        string full = Path.GetFullPath(path), resolved = Path.GetPathRoot(full)!;
        var rest = new Stack<string>(Parts(full[resolved.Length..]).Reverse());
        for (int links = 0; rest.TryPop(out string? part);)
        {
            string next = Path.Combine(resolved, part);
            if (part == "..")
            {
                resolved = Path.GetDirectoryName(resolved) ?? resolved;
            }
            else if (part != "." && new FileInfo(next).LinkTarget is { } target && links++ < MostLinks)
            {
                resolved = Path.IsPathRooted(target) ? Path.GetPathRoot(target)! : resolved;
                foreach (string piece in Parts(target[(Path.GetPathRoot(target)?.Length ?? 0)..]).Reverse())
                {
                    rest.Push(piece);
                }
            }
            else if (part != ".")
            {
                resolved = next;
            }
        }

        return resolved;
    }

    /// <summary>The device and inode of a file, as "MAJOR:MINOR:INODE"; null where the system does not tell them.</summary>
    public static string? Of(string path) => FileStamp.IdentityOf(path);

    private static string[] Parts(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);

}
