namespace Velmora.DataBinding;

/// <summary>Shows the picture at a bound web address.</summary>
public sealed class LoadImageItemBinder : ControlBinder<LoadImageItem>
{
    public string textSourcePath = "";

    protected override void Build() => BindControl(textSourcePath, nameof(Control.ImageUrl));
}
