namespace Velmora.GameResource;

/// <summary>Receives an object that is spawned in the background.</summary>
public sealed class ResourceSpawnHandle : ResourceHandleBase
{
    /// <summary>Reading hands the object over: a second read gives null. Writing destroys one that was not taken.</summary>
    public SceneObject? tessel
    {
        get => Take(ref field);
        set
        {
            if (field is not null)
            {
                ResourceManager.Despawn(field, DespawnType.Destroy);
            }

            field = value;
        }
    }

    public bool success { get; set; }

    /// <summary>The object's instance id.</summary>
    public int spawnID { get; set; }

    /// <summary>Gives up the spawn, and destroys an object that was not taken.</summary>
    public void Clear()
    {
        Interrupt();
        tessel = null;
    }
}
