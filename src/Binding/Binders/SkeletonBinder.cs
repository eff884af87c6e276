namespace Velmora.DataBinding;

/// <summary>Lets a jointed figure move only while a bound flag is set.</summary>
public sealed class SkeletonBinder : ControlBinder<SkeletalAnimation>
{
    public string path = "";

    public bool Valid
    {
        set => Control.Valid = value;
    }

    protected override void Build() => Bind(path, nameof(Valid));
}
