namespace Velmora.Engine;

/// <summary>How preferences reach the disk. A test registers a subclass to make it slow.</summary>
public class PreferencesDisk
{
    /// <summary>Returns only once the bytes are on the disk, so that a rename cannot overtake them.</summary>
    public virtual void Write(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
