namespace Velmora;

/// <summary>Puts an effect object away once it has had its time.</summary>
public sealed class ParticleDestroyer : Component, IDynamicGroupElement, IPooledObject
{
    public float duration;

    /// <summary>
    /// Counts from every enabling and then only deactivates. Without it, nothing happens before <see cref="InitInstance"/>.
    /// </summary>
    public bool onlyDisable;

    public bool realTime;

    /// <summary>Where the deactivated object is moved to, if anywhere.</summary>
    public RectTransform? parentNode;

    private Routine? wait;

    public IObjectPool? Pool { get; set; }

    public void InitInstance()
    {
        wait?.Stop();
        wait = StartRoutine(KillLater());
    }

    public void Kill()
    {
        wait?.Stop();
        if (onlyDisable)
        {
            Owner.SetParent(IsAlive(parentNode) ? parentNode.Owner : Owner.Parent);
            Owner.SetActive(false);
        }
        else if (Pool is not null)
        {
            Pool.SetFreeObject(Owner);
        }
        else
        {
            Owner.Destroy();
        }
    }

    protected override void OnEnable()
    {
        if (onlyDisable)
        {
            InitInstance();
        }
    }

    private IEnumerable<Wait> KillLater()
    {
        yield return realTime ? Wait.RealSeconds(duration) : Wait.Seconds(duration);
        Kill();
    }
}
