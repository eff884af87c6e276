namespace Velmora;

/// <summary>Lets an effect's particles fade before its object is hidden, and can delay its start.</summary>
public sealed class ParticleSmoothStop : ParticleComponent
{
    /// <summary>The seconds from <see cref="Stop"/> until the object is hidden.</summary>
    public float scheduleTime;

    public bool enableDelay;
    public float delayTime;

    private Tween? pending;

    public void Play()
    {
        if (enableDelay)
        {
            Schedule(delayTime, DelayPlay);
        }
        else
        {
            DelayPlay();
        }
    }

    public void Stop()
    {
        if (Owner.ActiveInHierarchy)
        {
            Fx?.Stop();
            Schedule(scheduleTime, () => Owner.SetActive(false));
        }
    }

    protected override void OnDestroy() => pending?.Kill();

    private void DelayPlay()
    {
        pending?.Kill();
        Owner.SetActive(true);
        ParticleHelper.PlayFx(Fx);
    }

    /// <summary>Not a routine, because the delay before a play runs while the object is still hidden.</summary>
    private void Schedule(float seconds, Action work)
    {
        pending?.Kill();
        pending = new Sequence().AppendInterval(seconds).OnComplete(work);
    }
}
