namespace Velmora;

/// <summary>Keeps inactive copies of templates for reuse.</summary>
public sealed class ObjectPool : Component
{
    private const int OnDemandCapacity = 3;

    public List<FormetConfig> formetConfigList = [];

    /// <summary>Where the free copies wait; by default under the pool itself.</summary>
    public RectTransform? freeNode;

    private readonly Queue<SceneObject> releaseQueue = new();
    private readonly Dictionary<SceneObject, FormetConfig> instanceDictionary = [];
    private readonly Dictionary<SceneObject, FormetConfig> formetDictionary = [];

    /// <summary>Registering a template twice is an error. A capacity of 0 keeps any number of free copies.</summary>
    public void RegisterFormet(SceneObject template, int preloadNumber, bool willGrow, int capacity = 0) =>
        Register(new FormetConfig { formet = template, preloadNumber = preloadNumber, willGrow = willGrow, poolCapacity = capacity });

    public bool HasFormet(SceneObject template) => formetDictionary.ContainsKey(template);

    /// <summary>The longest-free copy, still inactive; null when there is none and the template may not grow.</summary>
    public SceneObject? GetFreeObject(SceneObject template)
    {
        if (!HasFormet(template))
        {
            RegisterFormet(template, preloadNumber: 1, willGrow: true, OnDemandCapacity);
        }

        var config = formetDictionary[template];
        while (config.freeQueue.TryPeek(out var oldest) && oldest.IsDoomed)
        {
            Discard(config.freeQueue.Dequeue());
        }

        if (config.freeQueue.Count == 0 && config.willGrow)
        {
            AddInstance(config);
        }

        config.freeQueue.TryDequeue(out var instance);
        instance?.SetParent(null);
        return instance;
    }

    /// <summary>
    /// Takes a copy back. An object from elsewhere is told to deactivate itself if it can, and is destroyed if not.
    /// </summary>
    public void SetFreeObject(SceneObject instance)
    {
        if (instanceDictionary.TryGetValue(instance, out var config))
        {
            SetPooledObject(config, instance);
        }
        else if (instance.GetAllInChildren<IRecyclableInstance>(includeInactive: true) is { Length: > 0 } recyclables)
        {
            Array.ForEach(recyclables, recyclable => recyclable.DeActiveInstance());
        }
        else
        {
            instance.Destroy();
        }
    }

    /// <summary>Forgets a template. Its free copies are destroyed one a frame, and those in use when they come back.</summary>
    public void ReleaseInstance(SceneObject template)
    {
        if (!formetDictionary.Remove(template, out var config))
        {
            return;
        }

        config.hasCleared = true;
        while (config.freeQueue.TryDequeue(out var instance))
        {
            releaseQueue.Enqueue(instance);
        }

        releaseQueue.Enqueue(config.parentNode);
    }

    protected override void OnWake() => formetConfigList.ForEach(Register);

    protected override void OnUpdate()
    {
        if (releaseQueue.TryDequeue(out var instance))
        {
            Discard(instance);
        }
    }

    private void Register(FormetConfig config)
    {
        formetDictionary.Add(config.formet, config);
        config.parentNode = new SceneObject(config.formet.Name, freeNode?.Owner ?? Owner);
        for (int i = 0; i < config.preloadNumber; i++)
        {
            AddInstance(config);
        }
    }

    private void AddInstance(FormetConfig config)
    {
        var instance = config.formet.Copy(config.parentNode);
        instanceDictionary.Add(instance, config);
        SetPooledObject(config, instance);
    }

    private void SetPooledObject(FormetConfig config, SceneObject instance)
    {
        if (config.freeQueue.Contains(instance))
        {
            return;
        }

        if (config.hasCleared || instance.IsDoomed || (config.poolCapacity != 0 && config.freeQueue.Count >= config.poolCapacity))
        {
            Discard(instance);
            return;
        }

        instance.SetActive(false);
        instance.SetParent(config.parentNode);
        instance.Transform.Position = Vector2.Zero;
        config.freeQueue.Enqueue(instance);
    }

    private void Discard(SceneObject instance)
    {
        instanceDictionary.Remove(instance);
        instance.Destroy();
    }

    /// <summary>How one template is pooled.</summary>
    public sealed class FormetConfig
    {
        public SceneObject formet = null!;
        public int preloadNumber = 20;
        public bool willGrow = true;

        /// <summary>The most free copies that are kept; 0 for any number.</summary>
        public int poolCapacity;

        internal readonly Queue<SceneObject> freeQueue = new();
        internal SceneObject parentNode = null!;
        internal bool hasCleared;
    }
}
