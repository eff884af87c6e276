using System.Runtime.InteropServices;
using System.Text;
using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>The steps by which a save reaches the disk and comes back. A test registers a subclass to make any of them fail.</summary>
internal class SaveDisk
{
    public static SaveDisk Current => Registry.Get<SaveDisk>();

    /// <summary>How long a file that cannot be opened is tried again before the run gives up on it.</summary>
    public virtual TimeSpan ReadPatience => TimeSpan.FromSeconds(2);

    /// <summary>The text of a document, as it is sealed.</summary>
    public virtual string ToJson(object document, JsonConverter enumConverter) =>
        JsonExtension.ToJson(document, Formatting.None, enumConverter);

    /// <summary>Returns only once the bytes are on the disk, so that a rename cannot overtake them.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    public virtual void Delete(string path) => File.Delete(path);

    /// <summary>
    /// Returns only once the folder's names are on the disk, so that renames and removals outlive a power cut. Windows
    /// cannot open a folder for that and keeps its names in a journal of its own.
    /// </summary>
    public virtual void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        int handle = Open(Encoding.UTF8.GetBytes(folder + "\0"), 0);
        if (handle < 0)
        {
            throw new IOException($"The save folder {folder} cannot be opened to be flushed.", Marshal.GetLastPInvokeError());
        }

        try
        {
            // Some file systems, such as a few shared ones, cannot flush a folder and say so: they keep no names to lose.
            if (Fsync(handle) != 0 && Marshal.GetLastPInvokeError() is int error && error != NotForFolders)
            {
                throw new IOException($"The save folder {folder} cannot be flushed.", error);
            }
        }
        finally
        {
            _ = Close(handle);
        }
    }

    /// <summary>Reads without keeping the writer from replacing the file.</summary>
    public virtual byte[] Read(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        byte[] bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// What a failed write tells the player. The error numbers are those of Linux and of Windows; a read-only mount is a
    /// refusal to write like a read-only file.
    /// </summary>
    public static SaveProblem ProblemOf(Exception error) => error switch
    {
        UnauthorizedAccessException or IOException { HResult: ReadOnlyMount or unchecked((int)0x80070013) } => SaveProblem.NoPermission,
        IOException { HResult: 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => SaveProblem.NoSpace,
        IOException io when io.Message.Contains("No space left", StringComparison.Ordinal) => SaveProblem.NoSpace,
        _ => SaveProblem.Blocked,
    };

    // EROFS, the same on Linux and macOS.
    private const int ReadOnlyMount = 30;

    // EINVAL, the same on Linux and macOS.
    private const int NotForFolders = 22;

    // The calls take only bytes and numbers, so they need no marshalling made for them.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(byte[] path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int handle);
}
