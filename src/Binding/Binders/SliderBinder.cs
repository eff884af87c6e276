namespace Velmora.DataBinding;

/// <summary>Keeps a slider and a number equal, within limits that may be bound too.</summary>
public sealed class SliderBinder : ControlBinder<Slider>
{
    public string valuePath = "";
    public string minValuePath = "";
    public string maxValuePath = "";

    protected override void Build()
    {
        // The limits come first, or they would clamp the first value.
        BindIfSet(minValuePath, nameof(Control.MinValue), target: Control);
        BindIfSet(maxValuePath, nameof(Control.MaxValue), target: Control);
        WriteBack(BindControl(valuePath, nameof(Control.Value)), Control.ValueChanged);
    }
}
