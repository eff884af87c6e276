namespace Velmora.GameResource;

/// <summary>Loads bundles with their direct dependencies, and keeps idle ones for a while in case they are needed again.</summary>
public sealed class ContentBundleManager : ResourceSingleton<ContentBundleManager>
{
    // The ids of idle bundles, oldest first.
    private readonly List<int> m_cacheUnloadBundle = [];
    private readonly Dictionary<int, ContentBundleData> m_contentBundleDict = [];

    public override bool Init()
    {
        ResourceUpdater.Instance.RegisterUpdater(Update);
        Preload();
        return base.Init();
    }

    public override bool UnInit()
    {
        ResourceUpdater.Instance.UnRegisterUpdater(Update);
        Sweep(all: true);
        return base.UnInit();
    }

    public void Update() => StepCache(force: false);

    /// <summary>The bundle that holds a resource. Pair each call with an <see cref="Unload"/>, even when it gives null.</summary>
    public ContentBundle? Load(ulong hashID) =>
        BundlesOf(hashID).ConvertAll(Acquire) is [.., var holder] ? holder.GetContentBundle() : null;

    /// <summary>Dependencies that become idle stay loaded until <see cref="UnloadUnusedAssets"/>.</summary>
    public void Unload(ulong hashID)
    {
        if (Find(ResourceMainfest.GetBundleID(hashID)) is { } bundle)
        {
            BundlesOf(hashID).ForEach(id => Find(id)?.Release());
            OfferToCache(bundle);
        }
    }

    /// <summary>Unloads every idle bundle that none of the given resources needs.</summary>
    public void UnloadUnusedAssets(IEnumerable<ulong> resHashs)
    {
        var needed = resHashs.SelectMany(BundlesOf).ToList();
        needed.ForEach(id => Find(id)?.AddRef());
        Sweep(all: false);
        needed.ForEach(id => Find(id)?.Release());
    }

    public void ReloadContentBundle()
    {
        Sweep(all: true);
        ResourceMainfest.ReloadMainfest();
        Preload();
    }

    internal ContentBundleData? Find(int bundleId) => m_contentBundleDict.GetValueOrDefault(bundleId);

    /// <summary>The direct dependencies of a resource's bundle, then that bundle; empty for a built-in resource.</summary>
    private static List<int> BundlesOf(ulong hashID)
    {
        var ids = new List<int>();
        if (ResourceMainfest.GetBundleID(hashID) is var bundleId and not -1)
        {
            for (int link = ResourceMainfest.GetDependFirst(bundleId); link != -1; link = ResourceMainfest.GetDependNext(link))
            {
                ids.Add(ResourceMainfest.GetDependValue(link));
            }

            ids.Add(bundleId);
        }

        return ids;
    }

    private void Preload()
    {
        foreach (var state in ResourceMainfest.GetPreloadBundleList())
        {
            Acquire(state.bundleId);
        }
    }

    private ContentBundleData Acquire(int bundleId)
    {
        if (Find(bundleId) is not { } bundle)
        {
            m_contentBundleDict[bundleId] = bundle = new ContentBundleData(bundleId);
            bundle.Load();
        }

        bundle.AddRef();
        return bundle;
    }

    private void OfferToCache(ContentBundleData bundle)
    {
        if (!bundle.Unloadable() || m_cacheUnloadBundle.Contains(bundle.GetBundleId()))
        {
            return;
        }

        if (m_cacheUnloadBundle.Count >= ResourceConfig.MAX_CACHE_BUNDLE_SIZE)
        {
            StepCache(force: true);
        }

        m_cacheUnloadBundle.Add(bundle.GetBundleId());
    }

    /// <summary>Looks at the oldest id only, so that a frame unloads one bundle at most.</summary>
    private void StepCache(bool force)
    {
        if (m_cacheUnloadBundle is not [int oldest, ..])
        {
            return;
        }

        if (Find(oldest) is { } bundle && bundle.Unloadable())
        {
            if (!force && !bundle.TimeOut())
            {
                return;
            }

            Drop(bundle);
        }

        m_cacheUnloadBundle.RemoveAt(0);
    }

    private void Sweep(bool all) => m_contentBundleDict.Values.Where(bundle => all || bundle.Unloadable()).ToList().ForEach(Drop);

    private void Drop(ContentBundleData bundle)
    {
        bundle.Unload(unloadAllLoadedObjects: false);
        m_contentBundleDict.Remove(bundle.GetBundleId());
    }
}
