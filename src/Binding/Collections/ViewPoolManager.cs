/*
 * Indexes the scene's pools on waking, once by template and once by pool name, and registers
 * itself so that ViewSupply can reach it through Instance. Both lookups share one helper, which
 * logs a warning and gives null for an unknown key, so callers must handle a missing pool. Pools
 * put in the array after waking are not found.
 */
namespace Velmora.DataBinding;

/// <summary>The scene's view pools, by template and by the name of the pool's object.</summary>
public sealed class ViewPoolManager : Component
{
    public ViewPool[] pools = [];

    private readonly Dictionary<SceneObject, ViewPool> poolDictionary = [];
    private readonly Dictionary<string, ViewPool> poolNameDictionary = [];

    public static ViewPoolManager? Instance => SceneSingleton.Find<ViewPoolManager>();

    public ViewPool? GetPool(SceneObject template) => Lookup(poolDictionary, template);

    public ViewPool? GetPool(string poolName) => Lookup(poolNameDictionary, poolName);

    public SceneObject? GetViewItem(string poolName) => GetPool(poolName)?.GetViewItem();

    public void RelaseViewItem(string poolName, SceneObject view) => GetPool(poolName)?.ReleaseViewItem(view);

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        foreach (var pool in pools)
        {
            // Add throws on a repeated key, so no two pools may share a template or a name.
            poolDictionary.Add(pool.itemFormet, pool);
            poolNameDictionary.Add(pool.Name, pool);
        }
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private ViewPool? Lookup<TKey>(Dictionary<TKey, ViewPool> known, TKey key) where TKey : notnull
    {
        if (!known.TryGetValue(key, out var pool))
        {
            Log.Warning($"Unregistered formet {key}", Owner);
        }

        return pool;
    }
}
