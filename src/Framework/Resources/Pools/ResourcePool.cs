namespace Velmora.GameResource;

public enum DespawnType
{
    Destroy,

    /// <summary>Pooled under an inactive parent, where it stops.</summary>
    Inactive,

    /// <summary>Pooled far off the screen, where it goes on running.</summary>
    Invisible,
}

/// <summary>The spare copies of one template. Its count is the number of copies that are out.</summary>
public sealed class ResourcePool(ulong pathHash, object asset) : RefCountData(pathHash)
{
    private readonly Queue<SceneObject> m_objectList = new();
    private SceneObject? m_asset = asset as SceneObject ?? throw new ArgumentException($"{asset} is not a template", nameof(asset));

    public int GetObjectCount() => m_objectList.Count;

    /// <summary>True when a spare was reused, oldest first; false for a new copy.</summary>
    public bool Spawn(out SceneObject? spawned)
    {
        AddRef();
        while (m_objectList.TryDequeue(out spawned))
        {
            if (!spawned.IsDoomed)
            {
                return true;
            }
        }

        spawned = m_asset?.Copy();
        return false;
    }

    /// <summary>True when the object was kept as a spare.</summary>
    public bool Despawn(SceneObject? spawned, DespawnType despawnType)
    {
        if (spawned is null)
        {
            return false;
        }

        Release();
        if (despawnType == DespawnType.Destroy)
        {
            Destroy(spawned);
            return false;
        }

        m_objectList.Enqueue(spawned);
        return true;
    }

    /// <summary>Destroys the spares; with <paramref name="unloadAsset"/>, also gives the template back to the cache.</summary>
    public void Clear(bool unloadAsset)
    {
        while (m_objectList.TryDequeue(out var spare))
        {
            Destroy(spare);
        }

        if (unloadAsset)
        {
            ResourceDataManager.Instance.Unload(m_asset);
            m_asset = null;
        }
    }

    /// <summary>Takes over another pool of the same template.</summary>
    public void Merge(ResourcePool other)
    {
        MergeRefCount(other);
        while (other.m_objectList.TryDequeue(out var spare))
        {
            m_objectList.Enqueue(spare);
        }

        other.Clear(unloadAsset: true);
    }

    /// <summary>Outside play mode no frame will end, so nothing can be put off until then.</summary>
    internal static void Destroy(SceneObject? target)
    {
        if (Application.Current.IsPlaying)
        {
            target?.Destroy();
        }
        else
        {
            target?.DestroyNow();
        }
    }

    internal bool Holds(SceneObject spare) => m_objectList.Contains(spare);
}
