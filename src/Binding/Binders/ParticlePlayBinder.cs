namespace Velmora.DataBinding;

/// <summary>Plays and stops a particle effect on a view model's trigger, and may hide it again after a delay.</summary>
public sealed class ParticlePlayBinder : BinderBase
{
    public string sourcePath = "";
    public ParticleSystem fx = null!;
    public bool isUseDelayTime;
    public float delayTime;

    /// <summary>Plays <see cref="stateName"/> along with the effect.</summary>
    public Animator? animator;
    public string stateName = "";

    /// <summary>Also hides the effect once the delay has passed in real time, as when the game is paused.</summary>
    public bool isScaledTime;

    private double playedAt;

    public AnimatorTrigger? TriggerEvent
    {
        get;
        set => AnimatorTrigger.Rewire(ref field, value, Play, Stop);
    }

    protected override bool Prepare() => Require(fx, "fx is null");

    protected override void Build()
    {
        Bind(sourcePath, nameof(TriggerEvent));
        if (isUseDelayTime)
        {
            Hide();
        }
    }

    protected override void OnUpdate()
    {
        if (isScaledTime && isUseDelayTime && Time.Real - playedAt > delayTime)
        {
            Hide();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TriggerEvent = null;
    }

    private void Play()
    {
        playedAt = Time.Real;
        if (isUseDelayTime)
        {
            fx.Owner.SetActive(true);
        }

        ParticlePlayer.PlayFx(fx);
        animator?.Play(stateName);
        animator?.Update(0);
        StopAllRoutines();
        if (isUseDelayTime && Owner.ActiveInHierarchy)
        {
            StartRoutine(HideLater());
        }
    }

    private void Stop()
    {
        StopAllRoutines();
        ParticlePlayer.StopFx(fx);
    }

    private IEnumerable<Wait> HideLater()
    {
        yield return Wait.Seconds(delayTime);
        Hide();
    }

    private void Hide() => fx?.Owner.SetActive(false);
}
