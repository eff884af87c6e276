using System.Security.Cryptography;
using Velmora.GameResource;

namespace Velmora.Brenhold;

/// <summary>
/// Fetches texts from named bundles in a folder or on a web server. Only texts are handed out, so a download cannot bring
/// anything that runs. See docs/resources.md for the files.
/// </summary>
public sealed class ContentBundleLoader
{
    private const string ManifestName = "manifest.json";

    private readonly Dictionary<string, byte[]?> fetched = [];

    // Each bundle's SHA-256 by its name.
    private Dictionary<string, string?>? manifest;

    private ContentBundleLoader() { }

    public static ContentBundleLoader Instance => Registry.Get<ContentBundleLoader>();

    /// <summary>A web address or a folder, with its closing slash. Null is the development mode: the built-in content.</summary>
    public string? SourceUrl { get; private set; }

    public bool IsManifestLoaded => manifest is not null;

    /// <summary>Leaves out the line about each file that is fetched.</summary>
    public bool LogErrorsOnly { get; set; }

    /// <summary>Forgets any earlier source and fetches the manifest of this one.</summary>
    public IEnumerable<Wait> Initialize(string? sourceUrl)
    {
        Reset();
        SourceUrl = sourceUrl;
        if (sourceUrl is null)
        {
            Log.Info("Initialize Manager with development mode.");
            manifest = [];
            yield break;
        }

        using var download = Fetch(ManifestName);
        yield return download.Finished;
        manifest = download.ReadJson<Dictionary<string, string?>>();
        if (manifest is null)
        {
            Log.Warning($"No bundle manifest at {sourceUrl}: {download.Error ?? "it is not valid"}");
        }
    }

    public void Reset()
    {
        manifest = null;
        fetched.Clear();
    }

    /// <summary>Ends by calling <paramref name="loaded"/>, with null when there is no such text.</summary>
    public IEnumerable<Wait> LoadText(string bundleName, string assetName, Action<TextResource?> loaded)
    {
        if (IsManifestLoaded && SourceUrl is null)
        {
            loaded(FindBuiltIn($"{bundleName}/{assetName}"));
            yield break;
        }

        if (!fetched.ContainsKey(bundleName) && manifest?.GetValueOrDefault(bundleName) is { } checksum)
        {
            using var download = Fetch($"{bundleName}.{ResourceConfig.BUNDLE_SUFFIX}");
            yield return download.Finished;
            fetched[bundleName] = Verify(bundleName, download, checksum);
        }

        var bundle = fetched.GetValueOrDefault(bundleName) is { } bytes ? ContentBundle.LoadFromMemory(bundleName, bytes) : null;
        var text = (TextResource?)bundle?.LoadAsset(assetName, typeof(TextResource));
        bundle?.Unload(unloadAllLoadedObjects: false);
        loaded(text);
    }

    private static byte[]? Verify(string bundleName, Download download, string checksum)
    {
        if (Convert.ToHexString(SHA256.HashData(download.Bytes)).Equals(checksum, StringComparison.OrdinalIgnoreCase))
        {
            return download.Bytes;
        }

        Log.Warning($"The bundle {bundleName} cannot be loaded: {download.Error ?? "its checksum is wrong"}");
        return null;
    }

    // Bundle names are in lower case; the folders that they stand for are not.
    private static TextResource? FindBuiltIn(string path) => ContentStore.Current.List(DataManager.BaseDirectory, ".json")
        .Where(stored => stored.Equals(path, StringComparison.OrdinalIgnoreCase))
        .Select(ContentStore.Current.FindText)
        .FirstOrDefault();

    private Download Fetch(string name)
    {
        string address = SourceUrl + name;
        if (!LogErrorsOnly)
        {
            Log.Info($"Fetching {address}");
        }

        return Path.IsPathRooted(address) ? Download.FromFile(address) : Download.Get(address);
    }
}
