namespace Velmora.GameResource;

/// <summary>A manager that is made on first use and lives until <see cref="UnInit"/>.</summary>
public abstract class ResourceSingleton<T> where T : ResourceSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            if (Registry.Find<T>() is not { } instance)
            {
                Registry.Set(instance = new T());
                instance.Init();
            }

            return instance;
        }
    }

    public virtual bool Init() => true;

    public virtual bool UnInit()
    {
        Registry.Set<T>(null);
        return true;
    }
}
