namespace Velmora;

/// <summary>Plays its effect for as long as it is enabled, from the start each time.</summary>
public sealed class ParticlePalyOnEnable : ParticleComponent
{
    protected override void OnEnable() => ParticlePlayer.PlayFx(Fx);

    // The object's own switch stays on, so that the effect returns with its parent.
    protected override void OnDisable() => ParticleHelper.Extinguish(Fx);
}
