namespace Velmora.DataBinding;

/// <summary>Runs the animator backwards while a bound flag is set.</summary>
public sealed class AnimatorRollBackBinder : ControlBinder<Animator>
{
    public string path = "";

    private float defaultSpeed;

    public bool RollBack
    {
        set => Control.Speed = value ? -defaultSpeed : defaultSpeed;
    }

    protected override void Build()
    {
        defaultSpeed = Control.Speed;
        Bind(path, nameof(RollBack));
    }
}
