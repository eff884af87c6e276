namespace Velmora.GameResource;

/// <summary>
/// The way in to loading, spawning and releasing, by a path below the content folder or by its hash. Outside play mode
/// it goes straight to the built-in resources, without cache, pools or bundles.
/// </summary>
public static class ResourceManager
{
    private static bool IsPlaying => Application.Current.IsPlaying;

    private static ContentBundleManager? Bundles => IsPlaying ? ContentBundleManager.Instance : null;

    public static ulong PathToHash(string? path) => ResourceMainfest.GetPathHash(path);

    public static string? HashToPath(ulong pathHash) => ResourceMainfest.GetHashPath(pathHash);

    public static bool IsBundleExist(string? path) =>
        IsPlaying && ResourceMainfest.IsContentBundleResource(ResourceHash.FNVHashForPath(path));

    /// <summary>The bundle that holds a resource, kept loaded until <see cref="UnloadContentBundle"/>.</summary>
    public static ContentBundle? LoadContentBundle(string? path) =>
        string.IsNullOrEmpty(path) ? null : Bundles?.Load(ResourceHash.FNVHashForPath(path));

    public static void UnloadContentBundle(string? path)
    {
        if (!string.IsNullOrEmpty(path))
        {
            Bundles?.Unload(ResourceHash.FNVHashForPath(path));
        }
    }

    public static void ReloadContentBundle() => Bundles?.ReloadContentBundle();

    public static T? TryLoad<T>(string? path) where T : class => IsPlaying ? TryLoad<T>(PathToHash(path)) : LoadBuiltIn<T>(path);

    /// <summary>Takes one hold, even when the cached asset turns out to be of another type.</summary>
    public static T? TryLoad<T>(ulong pathHash) where T : class =>
        IsPlaying ? ResourceDataManager.Instance.Load(pathHash, typeof(T)) as T : LoadBuiltIn<T>(HashToPath(pathHash));

    public static T? Load<T>(string? path) where T : class => TryLoad<T>(path);

    public static T? Load<T>(ulong pathHash) where T : class => TryLoad<T>(pathHash);

    public static ResourceLoadHandle LoadAsync<T>(string? path, LoadingPriority priority = LoadingPriority.Normal)
        where T : class => IsPlaying
        ? LoadAsync<T>(PathToHash(path), priority)
        : new ResourceLoadHandle { isDone = true, progress = 1, asset = LoadBuiltIn<T>(path) };

    public static ResourceLoadHandle LoadAsync<T>(ulong pathHash, LoadingPriority priority = LoadingPriority.Normal)
        where T : class => IsPlaying
        ? ResourceDataManager.Instance.LoadAsync(pathHash, typeof(T), (int)priority)
        : LoadAsync<T>(HashToPath(pathHash), priority);

    public static void Unload(object? asset)
    {
        if (IsPlaying)
        {
            ResourceDataManager.Instance.Unload(asset);
        }
        else
        {
            ContentStore.Current.Unload(asset);
        }
    }

    public static SceneObject? Spawn(string? path) => IsPlaying ? Spawn(PathToHash(path)) : LoadBuiltIn<SceneObject>(path)?.Copy();

    public static SceneObject? Spawn(ulong pathHash) =>
        IsPlaying ? ResourcePoolManager.Instance.Spawn(pathHash) : Spawn(HashToPath(pathHash));

    public static ResourceSpawnHandle SpawnAsync(string? path, LoadingPriority priority = LoadingPriority.Normal) => IsPlaying
        ? SpawnAsync(PathToHash(path), priority)
        : new ResourceSpawnHandle { isDone = true, progress = 1, tessel = Spawn(path) };

    public static ResourceSpawnHandle SpawnAsync(ulong pathHash, LoadingPriority priority = LoadingPriority.Normal) =>
        IsPlaying ? ResourcePoolManager.Instance.SpawnAsync(pathHash, (int)priority) : SpawnAsync(HashToPath(pathHash), priority);

    public static void Despawn(SceneObject? spawned, DespawnType despawnType)
    {
        if (IsPlaying)
        {
            ResourcePoolManager.Instance.Despawn(spawned, despawnType);
        }
        else
        {
            spawned?.DestroyNow();
        }
    }

    /// <summary>Lets go of the pools, assets and bundles that nobody uses.</summary>
    public static void UnloadUnusedAssets() => Sweep(pools => pools.UnloadUnusedPool());

    /// <summary>The same, but pools go even when they have objects out.</summary>
    public static void ClearAssets() => Sweep(pools => pools.ClearPool());

    private static T? LoadBuiltIn<T>(string? path) where T : class =>
        string.IsNullOrEmpty(path) ? null : ContentStore.Current.Load(path, typeof(T)) as T;

    // Pools hold assets and assets keep bundles, so they go in that order.
    private static void Sweep(Action<ResourcePoolManager> clearPools)
    {
        if (IsPlaying)
        {
            clearPools(ResourcePoolManager.Instance);
            ResourceDataManager.Instance.UnloadUnusedAssets();
            ContentBundleManager.Instance.UnloadUnusedAssets(ResourceDataManager.Instance.GetResourcePathList());
            ContentStore.Current.ReleaseUnused();
        }
    }
}
