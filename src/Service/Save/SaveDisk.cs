namespace Velmora.Brenhold;

/// <summary>The two steps by which a save reaches the disk. A test registers a subclass to make either fail.</summary>
internal class SaveDisk
{
    public static SaveDisk Current => Registry.Get<SaveDisk>();

    /// <summary>Returns only once the bytes are on the disk, so that a rename cannot overtake them.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    }

    public virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>What a failed write tells the player. The error numbers are those of Linux and of Windows.</summary>
    public static SaveProblem ProblemOf(Exception error) => error switch
    {
        UnauthorizedAccessException => SaveProblem.NoPermission,
        IOException { HResult: 28 or 122 or unchecked((int)0x80070070) or unchecked((int)0x80070027) } => SaveProblem.NoSpace,
        IOException io when io.Message.Contains("No space left", StringComparison.Ordinal) => SaveProblem.NoSpace,
        _ => SaveProblem.Blocked,
    };
}
