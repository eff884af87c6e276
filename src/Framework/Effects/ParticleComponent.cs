namespace Velmora;

/// <summary>The base of components that drive one particle system.</summary>
public abstract class ParticleComponent : Component
{
    /// <summary>By default the particle system of the same object.</summary>
    public ParticleSystem? fx;

    public ParticleSystem? Fx => fx ??= Get<ParticleSystem>();
}
