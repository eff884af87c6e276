namespace Velmora.DataBinding;

/// <summary>Plays a jointed figure's animation by a bound name, and tells the view model when one has ended.</summary>
public sealed class SkeletalAnimationBinder : ControlBinder<SkeletalAnimation>
{
    /// <summary>The path of the animation's name.</summary>
    public string animationName = "";

    /// <summary>The path of a callback that takes the name of the finished animation.</summary>
    public string completeCB = "";

    public string? AnimationName
    {
        set => Control.AnimationName = value;
    }

    public Action<string>? Complete
    {
        get;
        set
        {
            Control.Completed -= field;
            Control.Completed += field = value;
        }
    }

    protected override void Build()
    {
        Bind(animationName, nameof(AnimationName), ControlFlags.ResetTargetValue);
        BindIfSet(completeCB, nameof(Complete), ControlFlags.ResetTargetValue);
    }
}
