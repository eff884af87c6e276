namespace Velmora.Engine;

/// <summary>A jointed figure: child objects moved by the named clips of the animator on or below its object.</summary>
public sealed class SkeletalAnimation : Component
{
    private Animator? animator;

    /// <summary>Raised with the name of each animation that plays to its end.</summary>
    public event Action<string>? Completed;

    /// <summary>The figure stands still while this is off.</summary>
    [Setting]
    public bool Valid
    {
        get;
        set
        {
            field = value;
            animator?.Enabled = value;
        }
    } = true;

    /// <summary>Setting a name plays that animation from its start.</summary>
    [Setting]
    public string? AnimationName
    {
        get;
        set
        {
            field = value;
            PlayNamed();
        }
    }

    protected override void OnWake()
    {
        animator = Owner.GetInChildren<Animator>(includeInactive: true)
            ?? throw new InvalidOperationException("A skeletal animation needs an animator.");
        animator.Completed += name => Log.Raise(Completed, name, Owner);
        animator.Enabled = Valid;
        PlayNamed();
    }

    private void PlayNamed()
    {
        if (!string.IsNullOrEmpty(AnimationName))
        {
            animator?.Play(AnimationName);
        }
    }
}
