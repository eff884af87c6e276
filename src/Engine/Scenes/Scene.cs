namespace Velmora.Engine;

/// <summary>The objects that exist right now. Loading a scene replaces all but those kept across scenes.</summary>
public sealed class Scene
{
    private readonly Queue<SceneObject> doomed = new();
    private string? pendingLoad;

    /// <summary>Raised once a loaded scene's objects have woken.</summary>
    public event Action<string>? Loaded;

    public static Scene Current => Application.Current.Scene;

    public string Name { get; private set; } = "";

    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>The light that <see cref="SpriteRenderer"/>s pick by index. A loaded scene begins with none.</summary>
    public IReadOnlyList<Lightmap> Lightmaps { get; set; } = [];

    internal List<SceneObject> RootList { get; } = [];

    internal int ObjectsMade { get; set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    /// <summary>Where objects copy their parts and children before calling them; see <see cref="ListCopy{T}"/>.</summary>
    internal List<Component> WalkedComponents { get; } = [];

    internal List<SceneObject> WalkedObjects { get; } = [];

    /// <summary>The first component of a class or interface anywhere in the scene.</summary>
    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public T[] FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootList.Where(root => includeInactive || root.Active).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>Every object whose path ends in the given names, such as "Owl" or "Dialog/Close".</summary>
    public IEnumerable<SceneObject> FindObjects(string path, bool includeInactive = false) =>
        RootList.Where(root => includeInactive || root.Active)
            .SelectMany(root => root.Tree(includeInactive))
            .Where(found => path.EndsWith(found.Name, StringComparison.Ordinal)
                && $"/{found.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    /// <summary>Loads "Scenes/{name}.yaml" at the end of the frame.</summary>
    public void Load(string name) => pendingLoad = name;

    /// <summary>Loads a scene at once. A broken file throws and leaves the present scene alone.</summary>
    public void LoadNow(string name)
    {
        var roots = Application.Current.Content.BuildScene(name);
        DestroyRoots(root => !root.SurvivesSceneLoad);
        Name = name;
        Lightmaps = [];
        Add(roots);
        Log.Raise(Loaded, name);
    }

    /// <summary>Puts freshly built roots into the scene. All of them can be found before the first one wakes.</summary>
    public void Add(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots)
        {
            root.Link(null);
            root.UpdateActiveFlags();
        }

        foreach (var root in roots)
        {
            root.SyncTree();
        }
    }

    internal void DestroyLater(SceneObject target) => doomed.Enqueue(target);

    internal void EndFrame()
    {
        while (doomed.TryDequeue(out var target))
        {
            target.DestroyNow();
        }

        if (pendingLoad is { } name)
        {
            pendingLoad = null;
            LoadNow(name);
        }

        Lifecycle.DropStopped();
    }

    internal void Shutdown()
    {
        // Last first: a screen can still use the services that came before it.
        foreach (var component in FindAll<Component>(includeInactive: true).Where(component => component.IsAwake).Reverse())
        {
            component.Call(Phase.Quit);
        }

        DestroyRoots(_ => true);
    }

    private void DestroyRoots(Predicate<SceneObject> which) => RootList.FindAll(which).ForEach(root => root.DestroyNow());
}
