namespace Velmora.GameResource;

/// <summary>Loads a template in the background, then makes a new copy for each handle, over as many frames as that takes.</summary>
public sealed class ResourceSpawnRequest(ulong pathHash, int priority) : RequestBase<ResourcePool>(pathHash)
{
    private ResourceLoadHandle? m_resourceLoadHandle;

    public List<ResourceSpawnHandle> spawnHandleList { get; } = [];

    /// <summary>Every copy made so far; the handles forget theirs when they hand them over.</summary>
    internal List<SceneObject> Spawned { get; } = [];

    public void AddSpawnHandle(ResourceSpawnHandle? handle)
    {
        if (handle is not null)
        {
            spawnHandleList.Add(handle);
        }
    }

    public override bool TryLoad()
    {
        m_resourceLoadHandle = ResourceDataManager.Instance.LoadAsync(Id, typeof(SceneObject), priority);
        return base.TryLoad();
    }

    public override bool IsDone()
    {
        if (m_resourceLoadHandle is { isDone: true } load)
        {
            m_resourceLoadHandle = null;
            asset = load.asset is { } template ? new ResourcePool(Id, template) : null;
        }

        return m_resourceLoadHandle is null;
    }

    public override bool LoadDone()
    {
        // By index, because a copy that wakes may ask for another.
        for (int i = 0; i < spawnHandleList.Count; i++)
        {
            if (spawnHandleList[i] is { isInterrupt: false, isDone: false } handle)
            {
                Serve(handle);
                if (ResourceTimeControl.TimeOut())
                {
                    return false;
                }
            }
        }

        return base.LoadDone();
    }

    private void Serve(ResourceSpawnHandle handle)
    {
        SceneObject? spawned = null;
        handle.isDone = true;
        asset?.Spawn(out spawned);
        (handle.tessel, handle.success) = (spawned, spawned is not null);
        if (spawned is not null)
        {
            handle.spawnID = spawned.InstanceID;
            Spawned.Add(spawned);
        }
    }
}
