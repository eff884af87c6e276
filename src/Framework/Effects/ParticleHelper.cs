namespace Velmora;

/// <summary>Shows and hides particle effects together with their objects. Without a particle system nothing happens.</summary>
public static class ParticleHelper
{
    public static void PlayFx(ParticleSystem? fx)
    {
        if (Component.IsAlive(fx))
        {
            fx.Owner.SetActive(true);
            fx.Clear();
            fx.Play();
        }
    }

    public static void PlayFx(SceneObject? target) => PlayFx(target?.Get<ParticleSystem>());

    public static void StopFx(ParticleSystem? fx)
    {
        Extinguish(fx);
        fx?.Owner.SetActive(false);
    }

    public static void StopFx(SceneObject? target) => StopFx(target?.Get<ParticleSystem>());

    /// <summary>Ends an effect at once but leaves its object as it is.</summary>
    internal static void Extinguish(ParticleSystem? fx)
    {
        fx?.Stop();
        fx?.Clear();
    }
}
