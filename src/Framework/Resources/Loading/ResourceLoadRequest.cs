/*
 * Loads one asset once for a group of handles. TryLoad picks the source and starts the engine's
 * load, the loader polls IsDone, and LoadDone serves the handles still waiting, gives the bundle
 * back and then raises the completion event.
 */
namespace Velmora.GameResource;

/// <summary>One background load, shared by all the handles that wait for that resource.</summary>
public sealed class ResourceLoadRequest(ulong id, Type type, int priority) : RequestBase<ResourceData>(id)
{
    private readonly List<ResourceLoadHandle> m_loadList = [];
    private AssetRequest? operation;
    private bool holdsBundle;

    public Type type { get; } = type;

    public void AddLoadHandle(ResourceLoadHandle? handle)
    {
        if (handle is not null)
        {
            m_loadList.Add(handle);
        }
    }

    /// <summary>A bundle that lacks the asset is final; only without a bundle are the built-in resources tried.</summary>
    public override bool TryLoad()
    {
        base.TryLoad();
        // Goes by the manifest and not by what Load returns, because a call that gives null needs
        // its Unload too.
        holdsBundle = ResourceMainfest.IsContentBundleResource(Id);
        if (holdsBundle && ContentBundleManager.Instance.Load(Id) is { } bundle)
        {
            operation = ResourceMainfest.GetPathName(Id) is { Length: > 0 } name ? bundle.LoadAssetAsync(name, type) : null;
        }
        else if (ResourceMainfest.GetHashPath(Id) is { Length: > 0 } path)
        {
            operation = ContentStore.Current.LoadAsync(path, type);
        }

        operation?.Priority = priority;
        return operation is not null;
    }

    public override bool IsDone() => operation?.IsDone ?? true;

    public override bool LoadDone()
    {
        asset = operation?.Asset is { } loaded ? new ResourceData(Id, type, loaded) : null;
        // Each handle served adds one hold: with three handles, one of them interrupted, a loaded
        // asset ends with a count of 2.
        foreach (var handle in m_loadList.Where(handle => !handle.isInterrupt))
        {
            (handle.asset, handle.isDone) = (asset?.asset, true);
            asset?.AddRef();
        }

        m_loadList.Clear();
        if (holdsBundle)
        {
            ContentBundleManager.Instance.Unload(Id);
        }

        (operation, holdsBundle) = (null, false);
        // Comes last, because it raises OnLoadDone, whose listener puts the asset and its holds
        // into the cache.
        return base.LoadDone();
    }
}
