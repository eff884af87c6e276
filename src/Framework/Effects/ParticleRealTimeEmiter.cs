namespace Velmora;

/// <summary>Keeps an effect running in real time, whatever the time scale.</summary>
public sealed class ParticleRealTimeEmiter : ParticleComponent
{
    protected override void OnUpdate() => Fx?.Simulate(Time.RealDelta);
}
