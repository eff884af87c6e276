/*
 * Every overload ends in ParticleHelper, which shows or hides the object along with its effect. A
 * scene object is first resolved to its own particle system, so one without any stays untouched.
 */
namespace Velmora;

/// <summary>Plays an effect each time it is enabled.</summary>
public sealed class ParticleSystemPlayHelper : ParticleComponent
{
    /// <summary>
    /// Enable has the value zero, so a trigger left unset also plays on enabling.
    /// </summary>
    public PlayTrigger playTrigger;

    public enum PlayTrigger
    {
        Enable,
    }

    /// <summary>Plays an effect, or with false stops it.</summary>
    public static void PlayFx(ParticleSystem? fx, bool play = true)
    {
        if (play)
        {
            ParticleHelper.PlayFx(fx);
        }
        else
        {
            ParticleHelper.StopFx(fx);
        }
    }

    public static void PlayFx(SceneObject? target, bool play = true) => PlayFx(target?.Get<ParticleSystem>(), play);

    public static void StopFx(ParticleSystem? fx) => PlayFx(fx, play: false);

    public static void StopFx(SceneObject? target) => PlayFx(target, play: false);

    protected override void OnEnable()
    {
        if (playTrigger == PlayTrigger.Enable)
        {
            PlayFx(Fx);
        }
    }
}
