namespace Velmora.Brenhold.Tests;

/// <summary>Gives a test a save folder that outlives the runs on it.</summary>
public abstract class SaveFolderTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("brenhold-save-").FullName;

    protected SaveFolderTests() => Folder = Directory.CreateDirectory(Path.Combine(root, "save")).FullName;

    protected string Root => root;

    protected string Folder { get; }

    public void Dispose() => Directory.Delete(root, recursive: true);

    protected string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Makes a save, then takes each step in a run of its own, so that each is one write.</summary>
    protected void Play(params int[] steps)
    {
        new SaveRun(Folder).Dispose();
        foreach (int step in steps)
        {
            using var run = new SaveRun(Folder);
            run.Advance(step);
        }
    }

    /// <summary>What a restart finds. It must never be a new game.</summary>
    protected int[] SavedProgress()
    {
        using var run = new SaveRun(Folder);
        Assert.False(run.IsNew);
        return run.Progress;
    }

    protected void FlipBit(string name)
    {
        byte[] bytes = File.ReadAllBytes(PathOf(name));
        bytes[bytes.Length / 2] ^= 1;
        File.WriteAllBytes(PathOf(name), bytes);
    }

    /// <summary>More than the template can make up for.</summary>
    protected void LoseTwoDocuments()
    {
        foreach (string name in new[] { "State.json", "_State.json", "Inventory.json", "_Inventory.json" })
        {
            FlipBit(name);
        }
    }

    protected static SortedDictionary<string, string> Contents(string folder) =>
        new(Directory.GetFiles(folder)
            .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(File.ReadAllBytes(file))));

    protected void Restore(SortedDictionary<string, string> contents)
    {
        Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        foreach (var (name, hex) in contents)
        {
            File.WriteAllBytes(PathOf(name), Convert.FromHexString(hex));
        }
    }
}
