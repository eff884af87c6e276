using System.Text;

namespace Velmora.BundleManager;

/// <summary>Collects bundles, their paths and their dependencies, and writes them as one binary file in the order added.</summary>
public sealed class BundleMainfest
{
    private readonly OrderedDictionary<string, BundleState> m_bundleStates = [];
    private readonly OrderedDictionary<string, string> m_pathToBundle = [];
    private readonly OrderedDictionary<string, List<string>> m_bundleDepend = [];

    /// <summary>Of two states with one name the first stays.</summary>
    public void AddBundleState(List<BundleState>? bundleStates) =>
        bundleStates?.ForEach(state => m_bundleStates.TryAdd(state.bundleID, state));

    public void AddPathToBundle(string path, string bundleName) => m_pathToBundle[path] = bundleName;

    public void AddBundleDepend(string bundleName, string relyBundle) =>
        m_bundleDepend[bundleName] = [.. m_bundleDepend.GetValueOrDefault(bundleName, []).Union([relyBundle])];

    public void Clear()
    {
        m_bundleStates.Clear();
        m_pathToBundle.Clear();
        m_bundleDepend.Clear();
    }

    /// <summary>The file system's errors reach the caller.</summary>
    public bool SaveBytes(string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        WriteAll(m_bundleStates.Values, state =>
        {
            WriteText(state.bundleID);
            writer.Write(state.crc);
            writer.Write(state.compressCrc);
            writer.Write(state.version);
            writer.Write(state.size);
            writer.Write((int)state.loadState);
            writer.Write((int)state.storePos);
        });
        WriteAll(m_pathToBundle, entry =>
        {
            WriteText(entry.Key);
            WriteText(entry.Value);
        });
        WriteAll(m_bundleDepend, entry =>
        {
            WriteText(entry.Key);
            WriteAll(entry.Value, WriteText);
        });
        return true;

        void WriteAll<T>(IReadOnlyCollection<T> items, Action<T> write)
        {
            writer.Write(items.Count);
            foreach (var item in items)
            {
                write(item);
            }
        }

        // The count is of UTF-16 units, not of the bytes that follow.
        void WriteText(string text)
        {
            writer.Write(text.Length);
            writer.Write(Encoding.UTF8.GetBytes(text));
        }
    }
}
