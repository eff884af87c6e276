namespace Velmora.DataBinding;

/// <summary>Keeps a scroll view's normalized position and a vector property equal.</summary>
public sealed class ScrollRectBinder : ControlBinder<ScrollRect>
{
    public string path = "";

    protected override void Build() => WriteBack(BindControl(path, nameof(Control.NormalizedPosition)), Control.ValueChanged);
}
