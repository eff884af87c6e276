namespace Velmora;

/// <summary>The scene's pool of effect objects.</summary>
public sealed class ParticlePool : Component
{
    private const int DynamicPreloadNumber = 1;

    public ObjectPool fxPool = null!;
    public bool enableDebug;

    public static ParticlePool? Instance => SceneSingleton.Find<ParticlePool>();

    /// <summary>Makes a fixed number of copies of a template.</summary>
    public void RegisterFormet(SceneObject template, int number) => fxPool.RegisterFormet(template, number, willGrow: false);

    public bool CheckHasFormet(SceneObject template) => fxPool.HasFormet(template);

    /// <summary>Shows a free copy at a world position and rotation; null when all copies are in use.</summary>
    public SceneObject? CreateFx(SceneObject template, Vector2 position = default, float rotation = 0, RectTransform? parent = null)
    {
        if (fxPool.GetFreeObject(template) is not { } instance)
        {
            return null;
        }

        instance.SetParent(parent?.Owner);
        (instance.Transform.Position, instance.Transform.WorldRotation) = (position, rotation);
        instance.SetActive(true);
        Trace(nameof(CreateFx), instance);
        return instance;
    }

    /// <summary>Like <see cref="CreateFx"/>, but an unknown template gets a pool that keeps every copy it ever needed.</summary>
    public SceneObject? CreateFxDynamic(
        SceneObject template, Vector2 position = default, float rotation = 0, RectTransform? parent = null)
    {
        if (!CheckHasFormet(template))
        {
            fxPool.RegisterFormet(template, DynamicPreloadNumber, willGrow: true);
        }

        return CreateFx(template, position, rotation, parent);
    }

    /// <summary>Shows a copy that belongs to no other object.</summary>
    public SceneObject? CreateFxWithoutDynamicGroup(SceneObject template, Vector2 position, float rotation) =>
        CreateFx(template, position, rotation);

    /// <summary>Shows a copy on a rendering layer.</summary>
    public SceneObject? SkillPreviewCreateFx(SceneObject template, Vector2 position, float rotation, RectTransform? parent, int layer)
    {
        var instance = CreateFx(template, position, rotation, parent);
        if (instance is not null)
        {
            Utils.SetTargetLayer(instance, layer);
        }

        return instance;
    }

    public void RecycleFx(SceneObject instance)
    {
        Trace(nameof(RecycleFx), instance);
        fxPool.SetFreeObject(instance);
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnDestroy() => SceneSingleton.Clear(this);

    private void Trace(string operation, SceneObject instance)
    {
        if (enableDebug)
        {
            Log.Info($"{operation} {instance.Name}");
        }
    }
}
