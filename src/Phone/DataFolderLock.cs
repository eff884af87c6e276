using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Velmora.Phone;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it even when the process is killed.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream held;
    private readonly IDisposable heldByPath;

    public DataFolderLock(string folder)
    {
        if (FolderProblem(folder) is { } problem)
        {
            throw new LaunchException($"cannot use {folder} as the data folder: it {problem}");
        }

        try
        {
            // The lock file may be left from a time when the folder could be written, so it proves nothing.
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {folder}: {error.Message}");
        }

        // A lock inside the folder goes with it when the folder is deleted, so the folder's path holds one outside it as well.
        heldByPath = HoldPath(folder);
        try
        {
            held = Hold(Path.Combine(folder, "Running.lock"), folder);
        }
        catch
        {
            heldByPath.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        held.Dispose();
        heldByPath.Dispose();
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
    /// On Linux a socket's abstract name, which leaves no file behind and is let go with the process; elsewhere a lock file in the
    /// temporary folder. Either is named after the folder's path.
    /// </summary>
    private static IDisposable HoldPath(string folder)
    {
        string where = new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? Path.GetFullPath(folder);
        string name = $"Brenhold-{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(where.TrimEnd('/', '\\'))))[..24]}";
        if (!OperatingSystem.IsLinux())
        {
            return Hold(Path.Combine(Path.GetTempPath(), $"{name}.lock"), folder);
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint($"\0{name}"));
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

    private static LaunchException InUse(string folder) => new($"another copy of the game is using the data folder {folder}");

    private static LaunchException CannotLock(string folder, Exception error) => new($"cannot lock the data folder {folder}: {error.Message}");
}
