using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using Velmora.Brenhold;

namespace Velmora.Phone;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it even when the process is killed.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream held;
    private readonly List<IDisposable> heldOutside = [];

    public DataFolderLock(string folder)
    {
        if (FolderProblem(folder) is { } problem)
        {
            throw new LaunchException($"cannot use {LaunchException.Named(folder)} as the data folder: it {problem}");
        }

        string? firstMade = FirstMissing(folder);
        try
        {
            // The lock file may be left from a time when the folder could be written, so it proves nothing. The probe's name is as
            // long as the longest that the save uses: a path too long for that would let the game run and save nothing.
            Directory.CreateDirectory(folder);
            string probe = Path.GetRandomFileName().PadRight(DatabaseService.LongestFileName.Length, '0');
            File.Create(Path.Combine(folder, probe), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (PathTooLongException)
        {
            RemoveMade(folder, firstMade);
            throw new LaunchException($"cannot use {LaunchException.Named(folder)} as the data folder: its path is too long to save in");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            RemoveMade(folder, firstMade);
            throw new LaunchException($"cannot write to the data folder {LaunchException.Named(folder)}: {error.Message}");
        }

        // A lock inside the folder goes with it when the folder is deleted, so names of the folder hold locks outside it as well.
        try
        {
            foreach (string name in NamesOf(folder))
            {
                heldOutside.Add(HoldOutside(name, folder));
            }

            held = Hold(Path.Combine(folder, "Running.lock"), folder);
        }
        catch
        {
            heldOutside.ForEach(lockHeld => lockHeld.Dispose());
            throw;
        }
    }

    public void Dispose()
    {
        held.Dispose();
        heldOutside.ForEach(lockHeld => lockHeld.Dispose());
    }

    /// <summary>The outermost of the folder and its parents that does not exist yet; null when the folder does.</summary>
    private static string? FirstMissing(string folder)
    {
        string? missing = null;
        for (string? path = Path.GetFullPath(folder); path is not null && !Directory.Exists(path); path = Path.GetDirectoryName(path))
        {
            missing = path;
        }

        return missing;
    }

    /// <summary>A refused folder leaves nothing behind: the folders made for it go again, as long as they are still empty.</summary>
    private static void RemoveMade(string folder, string? firstMade)
    {
        for (string? path = Path.GetFullPath(folder); firstMade is not null && path is not null && path.Length >= firstMade.Length;
            path = Path.GetDirectoryName(path))
        {
            try
            {
                Directory.Delete(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                return;
            }
        }
    }

    /// <summary>What keeps a path from being a data folder, as in "it ..."; null when it is one or can become one.</summary>
    private static string? FolderProblem(string folder)
    {
        if (Directory.Exists(folder))
        {
            return null;
        }

        var entry = new FileInfo(folder);
        if (entry.LinkTarget is { } target)
        {
            try
            {
                return entry.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } ? "is a link to something that is not a folder"
                    : $"is a link to {target}, which does not exist";
            }
            catch (IOException)
            {
                return "is a link that leads round in a circle";
            }
        }

        return entry.Exists ? "is not a folder" : null;
    }

    /// <summary>
    /// What any path to the folder comes to: the path with every link along it followed, and where the system tells, the
    /// device and inode of the folder it is in with its name, which a bind mount leaves the same and a deleted folder does not end.
    /// </summary>
    private static IEnumerable<string> NamesOf(string folder)
    {
        string where = FileIdentity.Resolve(folder);
        yield return where;
        if (Path.GetDirectoryName(where) is { } parent && FileIdentity.Of(parent) is { } identity)
        {
            yield return $"{identity}/{Path.GetFileName(where)}";
        }
    }

    /// <summary>
    /// On Linux a socket's abstract name, which leaves no file behind and is let go with the process; elsewhere a lock file in the
    /// temporary folder.
    /// </summary>
    private static IDisposable HoldOutside(string name, string folder)
    {
        string hashed = $"Brenhold-{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..24]}";
        if (!OperatingSystem.IsLinux())
        {
            return Hold(Path.Combine(Path.GetTempPath(), $"{hashed}.lock"), folder);
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint($"\0{hashed}"));
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            throw error.SocketErrorCode == SocketError.AddressAlreadyInUse ? InUse(folder) : CannotLock(folder, error);
        }
    }

    private static FileStream Hold(string path, string folder)
    {
        try
        {
            return File.Open(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException error)
        {
            throw CannotLock(folder, error);
        }
        catch (IOException)
        {
            throw InUse(folder);
        }
    }

    private static LaunchException InUse(string folder) => new($"another copy of the game is using the data folder {LaunchException.Named(folder)}");

    private static LaunchException CannotLock(string folder, Exception error) => new($"cannot lock the data folder {LaunchException.Named(folder)}: {error.Message}");
}
