namespace Velmora.Phone;

/// <summary>Keeps a second copy of the game away from a data folder. The system lets go of it even when the process is killed.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private readonly FileStream held;

    public DataFolderLock(string folder)
    {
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

        try
        {
            held = File.Open(Path.Combine(folder, "Running.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            throw new LaunchException($"another copy of the game is using the data folder {folder}");
        }
        catch (UnauthorizedAccessException error)
        {
            throw new LaunchException($"cannot lock the data folder {folder}: {error.Message}");
        }
    }

    public void Dispose() => held.Dispose();
}
