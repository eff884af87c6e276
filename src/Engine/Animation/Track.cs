namespace Velmora.Engine;

/// <summary>The keys of one setting of one object or component, and how far they have been played.</summary>
internal abstract class Track(object target)
{
    /// <summary>The time of the last key.</summary>
    public abstract float End { get; }

    public bool HasLostTarget => Target is Component { IsDestroyed: true } or SceneObject { IsDestroyed: true };

    protected object Target => target;

    /// <summary>Notes how things stand as the clip starts.</summary>
    public abstract void Begin();

    /// <summary>Called when the clip wraps around.</summary>
    public virtual void Rewind() { }

    /// <summary>Takes away what the track has added on top of the setting's own value.</summary>
    public virtual void Withdraw() { }

    public abstract void Apply(float time);

    public abstract Track Copy(Func<object?, object?> remap);
}
