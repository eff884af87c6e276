namespace Velmora.GameResource;

/// <summary>The asset cache. It goes by path hash alone: a cached asset is handed out whatever type is asked for.</summary>
public sealed class ResourceDataManager : ResourceSingleton<ResourceDataManager>
{
    private readonly Dictionary<ulong, ResourceData> m_pathHash2Data = [];
    private readonly Dictionary<object, ResourceData> byAsset = new(ReferenceEqualityComparer.Instance);
    private readonly RequestLoader<ResourceLoadRequest, ResourceData> m_loader = new();

    public override bool Init()
    {
        ResourceUpdater.Instance.RegisterUpdater(m_loader.Update);
        return base.Init();
    }

    public override bool UnInit()
    {
        ResourceUpdater.Instance.UnRegisterUpdater(m_loader.Update);
        return base.UnInit();
    }

    /// <summary>From the resource's bundle, else from the built-in resources. Each asset returned is one hold.</summary>
    public object? Load(ulong pathHash, Type type)
    {
        var data = Find(pathHash);
        if (data is null && (LoadFromBundle(pathHash, type) ?? LoadBuiltIn(pathHash, type)) is { } asset)
        {
            data = Add(new ResourceData(pathHash, type, asset));
        }

        data?.AddRef();
        return data?.asset;
    }

    /// <summary>A cached asset is served at once.</summary>
    public ResourceLoadHandle LoadAsync(ulong pathHash, Type type, int priority)
    {
        if (Find(pathHash) is not null)
        {
            return new ResourceLoadHandle { asset = Load(pathHash, type), isDone = true };
        }

        var handle = new ResourceLoadHandle();
        m_loader.Join(new ResourceLoadRequest(pathHash, type, priority), OnRequestDone).AddLoadHandle(handle);
        return handle;
    }

    /// <summary>Releases one hold. The asset stays cached until <see cref="UnloadUnusedAssets"/>.</summary>
    public void Unload(object? asset)
    {
        if (asset is not null)
        {
            byAsset.GetValueOrDefault(asset)?.Release();
        }
    }

    public List<ulong> GetResourcePathList() => [.. m_pathHash2Data.Keys];

    public void UnloadUnusedAssets()
    {
        RemoveUnused(m_pathHash2Data);
        RemoveUnused(byAsset);
    }

    internal ResourceData? Find(ulong pathHash) => m_pathHash2Data.GetValueOrDefault(pathHash);

    private static void RemoveUnused<TKey>(Dictionary<TKey, ResourceData> records) where TKey : notnull =>
        records.Where(entry => entry.Value.IsRefZero()).ToList().ForEach(entry => records.Remove(entry.Key));

    private static object? LoadFromBundle(ulong pathHash, Type type)
    {
        if (!ResourceMainfest.IsContentBundleResource(pathHash))
        {
            return null;
        }

        var bundle = ContentBundleManager.Instance.Load(pathHash);
        try
        {
            return ResourceMainfest.GetPathName(pathHash) is { Length: > 0 } name ? bundle?.LoadAsset(name, type) : null;
        }
        finally
        {
            ContentBundleManager.Instance.Unload(pathHash);
        }
    }

    private static object? LoadBuiltIn(ulong pathHash, Type type) =>
        ResourceMainfest.GetHashPath(pathHash) is { Length: > 0 } path ? ContentStore.Current.Load(path, type) : null;

    private void OnRequestDone(RequestBase<ResourceData> request)
    {
        if (request.asset is { } data)
        {
            Add(data);
        }
    }

    private ResourceData Add(ResourceData data)
    {
        if (!m_pathHash2Data.TryAdd(data.Id, data))
        {
            m_pathHash2Data[data.Id].MergeRefCount(data);
        }

        // Two loads that overtook each other may have made two objects; giving back either releases the one record.
        return byAsset[data.asset] = m_pathHash2Data[data.Id];
    }
}
