namespace Velmora.DataBinding;

/// <summary>Keeps a scrollbar and a number from 0 to 1 equal.</summary>
public sealed class ScrollbarBinder : ControlBinder<Scrollbar>
{
    public string path = "";

    protected override void Build() => WriteBack(BindControl(path, nameof(Control.Value)), Control.ValueChanged);
}
