using System.IO.Compression;

namespace Velmora.Engine;

/// <summary>
/// A zip of content files, laid out like the content folder and held in memory; nothing is unpacked to disk.
/// What its templates refer to is looked for in the bundle, then in the other loaded bundles, then in the built-in content.
/// </summary>
public sealed class ContentBundle
{
    private const long MostBytes = 256 << 20;

    private readonly ContentStore builtIn = ContentStore.Current;
    private readonly Dictionary<string, ContentFile> files;

    private ContentBundle(Dictionary<string, ContentFile> files)
    {
        this.files = files;
        Store = builtIn.WithFiles(Find);
        builtIn.Bundles.Add(this);
    }

    public bool IsLoaded => builtIn.Bundles.Contains(this);

    internal ContentStore Store { get; }

    /// <summary>Null, with a warning, for a missing or bad file. "{package}!assets/x" is a file inside the package.</summary>
    public static ContentBundle? LoadFromFile(string path)
    {
        string package = $"{Device.PackagePath}!";
        string file = path.StartsWith(package, StringComparison.Ordinal) ? $"{Device.PackagePath}/{path[package.Length..]}" : path;
        return Load(path, () => File.OpenRead(file));
    }

    public static ContentBundle? LoadFromMemory(string name, byte[] bytes) => Load(name, () => new MemoryStream(bytes));

    /// <summary>One of the bundle's own files by its path without extension; see <see cref="ContentStore.Load"/>.</summary>
    public object? LoadAsset(string name, Type type) =>
        files.Keys.Any(path => Path.ChangeExtension(path, null) == name) ? Store.Load(name, type) : null;

    /// <summary>Null once the bundle has been unloaded.</summary>
    public AssetRequest? LoadAssetAsync(string name, Type type) => IsLoaded ? new(() => LoadAsset(name, type)) : null;

    /// <summary>What was loaded from the bundle goes on working, unless it is to be unloaded too.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        builtIn.Bundles.Remove(this);
        files.Clear();
        if (unloadAllLoadedObjects)
        {
            Store.DestroyTemplates();
            Store.Dispose();
        }
    }

    private static ContentBundle? Load(string name, Func<Stream> open)
    {
        try
        {
            using var stream = open();
            using var zip = new ZipArchive(stream);
            return new ContentBundle(Unpack(zip));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle {name} cannot be loaded: {error.Message}");
            return null;
        }
    }

    private static Dictionary<string, ContentFile> Unpack(ZipArchive zip)
    {
        var files = new Dictionary<string, ContentFile>();
        long room = MostBytes;
        foreach (var entry in zip.Entries)
        {
            if (!ContentFile.StaysInside(entry.FullName))
            {
                throw new InvalidDataException($"'{entry.FullName}' lies outside it");
            }

            if (entry.Length < 0 || (room -= entry.Length) < 0)
            {
                throw new InvalidDataException("it is too large");
            }

            byte[] bytes = new byte[entry.Length];
            using var packed = entry.Open();
            packed.ReadExactly(bytes);
            files[entry.FullName] = new ContentFile(entry.FullName, () => bytes);
        }

        return files;
    }

    private ContentFile? Find(string path) =>
        builtIn.Bundles.Prepend(this).Select(bundle => bundle.files.GetValueOrDefault(path)).FirstOrDefault(file => file is not null);
}
