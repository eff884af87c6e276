namespace Velmora.DataBinding;

/// <summary>Keeps a toggle and a bool property equal.</summary>
public sealed class ToggleBinder : ControlBinder<Toggle>
{
    public string path = "";

    protected override void Build() => WriteBack(BindControl(path, nameof(Control.IsOn)), Control.ValueChanged);
}
