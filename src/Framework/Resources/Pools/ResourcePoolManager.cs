namespace Velmora.GameResource;

/// <summary>Hands out copies of templates and takes them back for reuse. Too many spares empty the least recently used pool.</summary>
public sealed class ResourcePoolManager : ResourceSingleton<ResourcePoolManager>
{
    // The objects that are out.
    private readonly Dictionary<int, ulong> m_spawnID2PathHash = [];
    private readonly Dictionary<ulong, ResourcePool> m_pathHash2Pool = [];
    private readonly RequestLoader<ResourceSpawnRequest, ResourcePool> m_loader = new();

    // Every pool that has spares is listed; the one that was given an object last is at the end.
    private readonly List<ResourcePool> m_lruList = [];
    private SceneObject m_inactiveParent = null!;
    private SceneObject m_invisibleParent = null!;

    internal int SpareCount => m_lruList.Sum(pool => pool.GetObjectCount());

    public override bool Init()
    {
        m_inactiveParent = new SceneObject("OstrelComponent-InactivePool");
        m_inactiveParent.SetActive(false);
        m_inactiveParent.KeepAcrossScenes();
        m_invisibleParent = new SceneObject("OstrelComponent-InvisiblePool");
        m_invisibleParent.Transform.Position = new Vector2(-6666, -88888);
        m_invisibleParent.KeepAcrossScenes();
        ResourceUpdater.Instance.RegisterUpdater(m_loader.Update);
        return base.Init();
    }

    public override bool UnInit()
    {
        ResourceUpdater.Instance.UnRegisterUpdater(m_loader.Update);
        ClearPool();
        ResourcePool.Destroy(m_inactiveParent);
        ResourcePool.Destroy(m_invisibleParent);
        return base.UnInit();
    }

    /// <summary>A spare or a new copy, at the scene's root with its local placement kept; null without such a template.</summary>
    public SceneObject? Spawn(ulong pathHash)
    {
        var pool = m_pathHash2Pool.GetValueOrDefault(pathHash);
        if (pool is null && ResourceDataManager.Instance.Load(pathHash, typeof(SceneObject)) is { } template)
        {
            pool = Add(new ResourcePool(pathHash, template));
        }

        SceneObject? spawned = null;
        pool?.Spawn(out spawned);
        if (spawned is not null)
        {
            m_spawnID2PathHash[spawned.InstanceID] = pathHash;
            spawned.SetParent(null, keepWorldPlacement: false);
        }

        return spawned;
    }

    /// <summary>Always makes a new copy.</summary>
    public ResourceSpawnHandle SpawnAsync(ulong pathHash, int priority)
    {
        var handle = new ResourceSpawnHandle();
        m_loader.Join(new ResourceSpawnRequest(pathHash, priority), OnRequestDone).AddSpawnHandle(handle);
        return handle;
    }

    /// <summary>An object that no pool will take is destroyed; one that is a spare already stays so.</summary>
    public void Despawn(SceneObject? spawned, DespawnType despawnType)
    {
        if (spawned is null)
        {
            return;
        }

        if (m_spawnID2PathHash.Remove(spawned.InstanceID, out ulong pathHash) && m_pathHash2Pool.TryGetValue(pathHash, out var pool))
        {
            GiveBack(pool, spawned, despawnType);
        }
        else if (!m_lruList.Exists(other => other.Holds(spawned)))
        {
            ResourcePool.Destroy(spawned);
        }
    }

    /// <summary>Clears the pools that have no object out.</summary>
    public void UnloadUnusedPool() => m_pathHash2Pool.Values.Where(pool => pool.IsRefZero()).ToList().ForEach(Remove);

    /// <summary>Clears every pool. Objects that are out stay in the scene.</summary>
    public void ClearPool() => m_pathHash2Pool.Values.ToList().ForEach(Remove);

    private void GiveBack(ResourcePool pool, SceneObject spawned, DespawnType despawnType)
    {
        if (SpareCount > ResourceConfig.MAX_POOL_COUNT)
        {
            m_lruList[0].Clear(unloadAsset: false);
            m_lruList.RemoveAt(0);
        }

        if (despawnType != DespawnType.Destroy)
        {
            spawned.SetParent(despawnType == DespawnType.Inactive ? m_inactiveParent : m_invisibleParent, keepWorldPlacement: false);
        }

        if (pool.Despawn(spawned, despawnType))
        {
            m_lruList.Remove(pool);
            m_lruList.Add(pool);
        }
    }

    private void OnRequestDone(RequestBase<ResourcePool> done)
    {
        if (done is not ResourceSpawnRequest { asset: { } own } request)
        {
            return;
        }

        var pool = Add(own);
        foreach (var spawned in request.Spawned)
        {
            // One that was given back while the request was still running has been destroyed, and is no longer out.
            if (spawned.IsDoomed)
            {
                pool.Release();
            }
            else
            {
                m_spawnID2PathHash[spawned.InstanceID] = pool.Id;
            }
        }
    }

    private ResourcePool Add(ResourcePool pool)
    {
        if (!m_pathHash2Pool.TryAdd(pool.Id, pool))
        {
            m_pathHash2Pool[pool.Id].Merge(pool);
        }

        return m_pathHash2Pool[pool.Id];
    }

    private void Remove(ResourcePool pool)
    {
        m_pathHash2Pool.Remove(pool.Id);
        m_lruList.Remove(pool);
        pool.Clear(unloadAsset: true);
    }
}
