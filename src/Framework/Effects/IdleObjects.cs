namespace Velmora;

/// <summary>Deactivated objects that wait to be used again, in one queue for each kind.</summary>
internal sealed class IdleObjects<TKind> where TKind : notnull
{
    private readonly Dictionary<TKind, Queue<SceneObject>> queues = [];

    /// <summary>The one that has waited longest, activated; none when there is none.</summary>
    public SceneObject? Take(TKind kind)
    {
        while (queues.TryGetValue(kind, out var queue) && queue.TryDequeue(out var idle))
        {
            if (!idle.IsDoomed)
            {
                idle.SetActive(true);
                return idle;
            }
        }

        return null;
    }

    public void Release(TKind kind, SceneObject instance)
    {
        queues.TryAdd(kind, []);
        queues[kind].Enqueue(instance);
        instance.SetActive(false);
    }

    public void DestroyAll()
    {
        foreach (var idle in queues.Values.SelectMany(queue => queue))
        {
            idle.Destroy();
        }

        queues.Clear();
    }
}
