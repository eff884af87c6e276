namespace Velmora.Engine;

/// <summary>The lookup behind a scene component's static <c>Instance</c>.</summary>
public static class SceneSingleton
{
    /// <summary>The registered instance, else the first one in the scene, which is kept. A miss logs its name unless quiet.</summary>
    public static T? Find<T>(bool quiet = false, string? name = null) where T : Component
    {
        if (Registry.Find<T>() is { IsDestroyed: false } known)
        {
            return known;
        }

        var found = Scene.Current.Find<T>();
        Registry.Set(found);
        if (found is null && !quiet)
        {
            Log.Info($"Can not find {name ?? typeof(T).Name} instance");
        }

        return found;
    }

    public static void Register<T>(T instance) where T : Component => Registry.Set(instance);

    /// <summary>Forgets the instance, unless another has taken its place.</summary>
    public static void Clear<T>(T instance) where T : Component
    {
        if (Registry.Find<T>() == instance)
        {
            Registry.Set<T>(null);
        }
    }
}
