namespace Velmora.Engine;

// Finding objects by name and components by class or interface. Works before anything has woken.
public sealed partial class SceneObject
{
    /// <summary>The descendant at a path of child names such as "Arm/Hand", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (string name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            found = name switch
            {
                "." => found,
                ".." => found?.Parent,
                _ => found?.children.Find(child => child.Name == name),
            };
        }

        return found;
    }

    /// <summary>Like <see cref="Find"/>, but the path may begin at any depth; the shallowest match wins.</summary>
    public SceneObject? Search(string path)
    {
        for (var queue = new Queue<SceneObject>([this]); queue.TryDequeue(out var next);)
        {
            if (next.Find(path) is { } found)
            {
                return found;
            }

            next.children.ForEach(queue.Enqueue);
        }

        return null;
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>This object and everything below it, parents first. Whether a part is active is judged relative to this object.</summary>
    public IEnumerable<SceneObject> Tree(bool includeInactive = false)
    {
        for (var stack = new Stack<SceneObject>([this]); stack.TryPop(out var next);)
        {
            yield return next;
            for (int i = next.children.Count - 1; i >= 0; i--)
            {
                if (includeInactive || next.children[i].Active)
                {
                    stack.Push(next.children[i]);
                }
            }
        }
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return Transform as T;
    }

    public T[] GetAll<T>() where T : class => [.. components.Prepend(Transform).OfType<T>()];

    /// <summary>The nearest match on this object or an ancestor, active or not.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found is null && i < children.Count; i++)
        {
            found = includeInactive || children[i].Active ? children[i].GetInChildren<T>(includeInactive) : null;
        }

        return found;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Tree(includeInactive).SelectMany(part => part.GetAll<T>())];
}
