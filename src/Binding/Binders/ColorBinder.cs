namespace Velmora.DataBinding;

/// <summary>Tints a graphic with a bound colour.</summary>
public sealed class ColorBinder : ControlBinder<Graphic>
{
    public string path = "";

    protected override void Build() => BindControl(path, nameof(Control.Color));
}
