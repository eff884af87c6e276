using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// What a file is at a moment, taken from its name without opening it: a pipe or a device in its place is not waited on.
/// A file rewritten, replaced, turned into something else or given other permissions has another stamp.
/// </summary>
public readonly record struct FileStamp(FileStamp.Kinds Kind, ulong Device, ulong Inode, long Size, long Modified, int Permissions)
{
    public enum Kinds
    {
        File,
        Folder,

        /// <summary>A pipe, a device, a socket, or a link that leads nowhere or round in a circle.</summary>
        Other,
    }

    private const int AtCurrentFolder = -100;

    // Type, mode, size, times and inode.
    private const uint StatxBasics = 0x7ff;
    private const int TypeMask = 0xf000, RegularFile = 0x8000, FolderType = 0x4000;
    private const int NoSuchFile = 2, NotAFolder = 20;

    public bool IsFile => Kind == Kinds.File;

    /// <summary>Follows links; null when nothing is there.</summary>
    public static FileStamp? Of(string path) => OperatingSystem.IsLinux() ? FromSystem(path) : FromInfo(path);

    /// <summary>The device and inode, as "MAJOR:MINOR:INODE"; null where the system does not tell them.</summary>
    public static string? IdentityOf(string path) => OperatingSystem.IsLinux() && FromSystem(path) is { Inode: not 0 } stamp
        ? $"{stamp.Device >> 32}:{stamp.Device & uint.MaxValue}:{stamp.Inode}"
        : null;

    private static FileStamp? FromSystem(string path)
    {
        // The layout of this record is the same on every processor, which that of stat is not.
        byte[] record = new byte[256];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxBasics, record) != 0)
            {
                return Marshal.GetLastPInvokeError() is NoSuchFile or NotAFolder
                    ? null
                    : new FileStamp(Kinds.Other, 0, 0, 0, 0, 0);
            }
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return FromInfo(path);
        }

        var bytes = record.AsSpan();
        int mode = MemoryMarshal.Read<ushort>(bytes[28..]), type = mode & TypeMask;
        long modified = (MemoryMarshal.Read<long>(bytes[112..]) * 1_000_000_000) + MemoryMarshal.Read<uint>(bytes[120..]);
        return new FileStamp(
            type switch { RegularFile => Kinds.File, FolderType => Kinds.Folder, _ => Kinds.Other },
            ((ulong)MemoryMarshal.Read<uint>(bytes[136..]) << 32) | MemoryMarshal.Read<uint>(bytes[140..]),
            MemoryMarshal.Read<ulong>(bytes[32..]),
            MemoryMarshal.Read<long>(bytes[40..]),
            modified,
            mode & ~TypeMask);
    }

    /// <summary>Where the system tells no inode, the size and the time of the last change stand for it.</summary>
    private static FileStamp? FromInfo(string path)
    {
        try
        {
            FileSystemInfo info = Directory.Exists(path) ? new DirectoryInfo(path) : new FileInfo(path);
            if (!info.Exists)
            {
                return null;
            }

            long size = info is FileInfo file ? file.Length : 0;
            var kind = info is DirectoryInfo ? Kinds.Folder : info.Attributes.HasFlag(FileAttributes.Device) ? Kinds.Other : Kinds.File;
            int permissions = OperatingSystem.IsWindows() ? 0 : (int)info.UnixFileMode;
            return new FileStamp(kind, 0, 0, size, info.LastWriteTimeUtc.Ticks, permissions);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new FileStamp(Kinds.Other, 0, 0, 0, 0, 0);
        }
    }

    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int statx(int folder, string path, int flags, uint mask, byte[] record);
}
