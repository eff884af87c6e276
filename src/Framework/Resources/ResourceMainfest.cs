using Velmora.CommonComponent;

namespace Velmora.GameResource;

/// <summary>
/// Knows the path behind each hash, and which resources lie in which bundle. The game ships no bundles, so their tables
/// start empty and every path is a built-in resource.
/// </summary>
public static class ResourceMainfest
{
    private static Tables Current => Registry.Get<Tables>();

    /// <summary>Also remembers the path, as it was first spelled, unless a bundle supplies the resource.</summary>
    public static ulong GetPathHash(string? path)
    {
        ulong hash = ResourceHash.FNVHashForPath(path);
        if (!IsContentBundleResource(hash) || !Application.Current.IsPlaying)
        {
            Current.m_hashToPath.TryAdd(hash, path);
        }

        return hash;
    }

    public static string? GetHashPath(ulong hash) => Current.m_hashToPath.GetValueOrDefault(hash);

    /// <summary>-1 when no bundle holds the resource.</summary>
    public static int GetBundleID(ulong hash) => Current.m_hashToData.TryGetValue(hash, out var data) ? data.bundleID : -1;

    public static bool IsContentBundleResource(ulong hash) => GetBundleID(hash) != -1;

    /// <summary>The resource's name inside its bundle.</summary>
    public static string? GetPathName(ulong hash) => Current.m_hashToData.GetValueOrDefault(hash).name;

    public static BundleState GetBundleState(int bundleId) => Current.m_bundleState.GetValueOrDefault(bundleId, new BundleState(-1));

    public static IReadOnlyList<BundleState> GetPreloadBundleList() => Current.m_preLoadBundle;

    public static int GetDependFirst(int bundleId) => Current.m_dependData.GetFirstID(bundleId);

    public static int GetDependValue(int id) => Current.m_dependData.GetValueByID(id, out int bundleId) ? bundleId : -1;

    public static int GetDependNext(int id) => Current.m_dependData.GetNextID(id);

    public static void LoadMainfest()
    {
        if (!Current.m_loaded)
        {
            ReloadMainfest();
        }
    }

    /// <summary>There is no file to read: the tables stay as they are.</summary>
    public static void ReloadMainfest() => Current.m_loaded = true;

    internal static void AddBundle(BundleState state, params int[] dependencies)
    {
        Current.m_bundleState.Add(state.bundleId, state);
        Array.ForEach(dependencies, dependency => Current.m_dependData.Add(state.bundleId, dependency));
        if (state.preload)
        {
            Current.m_preLoadBundle.Add(state);
        }
    }

    internal static void AddResource(string path, string name, int bundleId) =>
        Current.m_hashToData[ResourceHash.FNVHashForPath(path)] = (name, bundleId);

    private sealed class Tables
    {
        public readonly Dictionary<ulong, string?> m_hashToPath = [];
        public readonly Dictionary<ulong, (string? name, int bundleID)> m_hashToData = [];
        public readonly Dictionary<int, BundleState> m_bundleState = [];
        public readonly GraphLinkList<int, int> m_dependData = new();
        public readonly List<BundleState> m_preLoadBundle = [];
        public bool m_loaded;
    }
}
