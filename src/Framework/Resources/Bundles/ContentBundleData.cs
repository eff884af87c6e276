/*
 * Pairs a user count with the loaded file: the manager calls Load once when it creates a record,
 * and calls Unload just before it forgets the record.
 */
namespace Velmora.GameResource;

/// <summary>One bundle and the count of its users. It also stands for a bundle whose file could not be loaded.</summary>
public sealed class ContentBundleData(int bundleId) : RefCountData((ulong)bundleId)
{
    private bool m_unloadable = true;
    private ContentBundle? m_contentBundle;

    public int GetBundleId() => (int)Id;

    public ContentBundle? GetContentBundle() => m_contentBundle;

    public bool Unloadable() => m_unloadable && IsRefZero();

    public bool TimeOut() => ElapsedMilliseconds > ResourceConfig.BUNDLE_TIME_OUT;

    public bool Load()
    {
        var state = ResourceMainfest.GetBundleState(GetBundleId());
        if (state.bundleId == -1)
        {
            return false;
        }

        // A preloaded bundle gets false here even if its state allows unloading. This is set
        // before the file is opened, so it holds when opening fails.
        m_unloadable = state.canunload && !state.preload;
        m_contentBundle = ContentBundle.LoadFromFile(ResourceConfig.FormatPath(state.bundleId, state.export));
        return m_contentBundle is not null;
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        m_contentBundle?.Unload(unloadAllLoadedObjects);
        m_contentBundle = null;
    }
}
