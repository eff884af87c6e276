namespace Velmora.Engine;

/// <summary>A named node of the scene: a rectangle, some components and some children.</summary>
public sealed partial class SceneObject
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private bool destroyRequested;

    /// <summary>Makes an empty, active object in the running scene.</summary>
    public SceneObject(string name, SceneObject? parent = null)
        : this(name, Scene.Current)
    {
        Link(parent);
        Refresh();
    }

    /// <summary>Makes an object outside the scene, where nothing wakes until it is linked.</summary>
    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        InstanceID = ++scene.ObjectsMade;
        Transform = new RectTransform { Owner = this };
    }

    public string Name { get; set; }

    /// <summary>No two objects of one application share it.</summary>
    public int InstanceID { get; }

    public string Tag { get; set; } = "";

    /// <summary>Why this plain scenery, with all in it, may ignore a touch; null for a thing that should answer one.</summary>
    public string? Silent { get; set; }

    public int Layer { get; set; }

    public Scene Scene { get; }

    public RectTransform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch; it is active in the hierarchy only while all its ancestors are too.</summary>
    public bool Active { get; private set; } = true;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Destroyed, or about to be at the end of the frame. Such an object is not drawn, hit or touched.</summary>
    public bool IsDoomed => destroyRequested || Parent is { IsDoomed: true };

    /// <summary>False for a stored template and its parts.</summary>
    public bool IsInScene => Parent?.IsInScene ?? IsSceneRoot;

    public SceneObject Root => Parent?.Root ?? this;

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; later ones are drawn on top. Values out of range are clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    internal bool SurvivesSceneLoad { get; private set; }

    internal bool DestroyRequested => destroyRequested;

    private bool IsSceneRoot { get; set; }

    private List<SceneObject>? Siblings => Parent?.children ?? (IsSceneRoot ? Scene.RootList : null);

    public void SetActive(bool active)
    {
        if (Active != active)
        {
            Active = active;
            Refresh();
        }
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the object to the end of another parent, or of the scene's roots, keeping its world or its local placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsWithin(this)))
        {
            throw new ArgumentException($"{Path} cannot be placed under {parent.Path}.", nameof(parent));
        }

        var t = Transform;
        var (position, rotation, scale, size) = (t.Position, t.WorldRotation, t.WorldScale, t.Size);
        Link(parent);
        if (keepWorldPlacement)
        {
            var parentScale = t.Parent?.WorldScale ?? Vector2.One;
            (t.Size, t.Position, t.WorldRotation) = (size, position, rotation);
            t.Scale = parentScale.X * parentScale.Y == 0 ? t.Scale : scale / parentScale;
        }

        Refresh();
    }

    /// <summary>Adds a component, which wakes at once on an active object; <paramref name="configure"/> runs before that.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        configure?.Invoke(component);
        component.Sync();
        return component;
    }

    /// <summary>
    /// Copies this object or template into the scene, keeping its local placement. References within it point into the copy.
    /// </summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = Copier.Copy(this);
        copy.Link(parent);
        copy.Refresh();
        return copy;
    }

    /// <summary>Keeps this object's whole tree when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Root.SurvivesSceneLoad = true;

    /// <summary>Destroys the object at the end of the frame.</summary>
    public void Destroy()
    {
        if (!destroyRequested)
        {
            destroyRequested = true;
            Scene.DestroyLater(this);
        }
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        destroyRequested = true;
        SetActive(false);
        EndTree();
        Siblings?.Remove(this);
        (Parent, IsSceneRoot) = (null, false);
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Owner = this;
        components.Add(component);
    }

    internal void Detach(Component component) => components.Remove(component);

    internal void Link(SceneObject? parent)
    {
        Siblings?.Remove(this);
        (Parent, IsSceneRoot) = (parent, parent is null);
        Siblings!.Add(this);
    }

    /// <summary>Works out the whole tree's state before any callback runs, so that callbacks see where things are heading.</summary>
    internal void UpdateActiveFlags()
    {
        bool active = Active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? IsSceneRoot);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        foreach (var child in children)
        {
            child.UpdateActiveFlags();
        }
    }

    internal void SyncTree()
    {
        // Copies, because callbacks may add, move and remove things.
        using (var parts = new ListCopy<Component>(Scene.WalkedComponents, components))
        {
            for (int i = parts.Start; i < parts.End; i++)
            {
                parts[i].Sync();
            }
        }

        using var below = new ListCopy<SceneObject>(Scene.WalkedObjects, children);
        for (int i = below.Start; i < below.End; i++)
        {
            if (below[i].Active)
            {
                below[i].SyncTree();
            }
        }
    }

    /// <summary>Syncs even if no flag changes: a callback may act on a tree whose own callbacks are still to come.</summary>
    private void Refresh()
    {
        UpdateActiveFlags();
        SyncTree();
    }

    private void EndTree()
    {
        IsDestroyed = destroyRequested = true;
        using (var parts = new ListCopy<Component>(Scene.WalkedComponents, components))
        {
            for (int i = parts.Start; i < parts.End; i++)
            {
                parts[i].End();
            }
        }

        using (var below = new ListCopy<SceneObject>(Scene.WalkedObjects, children))
        {
            for (int i = below.Start; i < below.End; i++)
            {
                below[i].EndTree();
            }
        }

        Transform.End();
    }
}
