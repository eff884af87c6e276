namespace Velmora;

/// <summary>
/// Plays effects, first sending "Init" to one that is already showing so that it can start over.
/// As a component it marks an object whose effect restarts whenever a binding shows it.
/// </summary>
public sealed class ParticlePlayer : Component
{
    private const string InitMessage = "Init";

    public static void PlayFx(ParticleSystem? fx)
    {
        SendInit(fx?.Owner);
        ParticleHelper.PlayFx(fx);
    }

    /// <summary>Shows an object and plays its particle system, if it has one, on top of the particles still in the air.</summary>
    public static void PlayFx(SceneObject? target)
    {
        SendInit(target);
        target?.SetActive(true);
        target?.Get<ParticleSystem>()?.Play();
    }

    public static void StopFx(ParticleSystem? fx) => ParticleHelper.StopFx(fx);

    /// <summary>Hides an object, with or without a particle system.</summary>
    public static void StopFx(SceneObject? target)
    {
        ParticleHelper.Extinguish(target?.Get<ParticleSystem>());
        target?.SetActive(false);
    }

    public static void PlaySmoothFx(ParticleSystem? fx)
    {
        SendInit(fx?.Owner);
        fx?.Get<ParticleSmoothStop>()?.Play();
    }

    public static void StopSmoothFx(ParticleSystem? fx) => fx?.Get<ParticleSmoothStop>()?.Stop();

    private static void SendInit(SceneObject? target)
    {
        if (target is { ActiveInHierarchy: true })
        {
            target.SendMessage(InitMessage);
        }
    }
}
