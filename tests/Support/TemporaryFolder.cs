namespace Velmora.Tests;

/// <summary>A folder of a test's own in the system's temporary folder, which goes with all that is in it.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder(string prefix = "brenhold-") => Path = Directory.CreateTempSubdirectory(prefix).FullName;

    public string Path { get; }

    public DirectoryInfo Info => new(Path);

    /// <summary>
    /// Makes something that lives in the folder, such as a game on a save there. When making it fails, the folder goes at once, as
    /// nothing disposes what was never made.
    /// </summary>
    public T Holding<T>(Func<string, T> make)
    {
        try
        {
            return make(Path);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Disposes what lived in the folder, and removes the folder even when that fails.</summary>
    public void DisposeAfter(IDisposable? first)
    {
        try
        {
            first?.Dispose();
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>A test may have removed it already.</summary>
    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            Directory.Delete(Path, recursive: true);
        }
    }
}
