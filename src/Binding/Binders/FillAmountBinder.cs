namespace Velmora.DataBinding;

/// <summary>Fills an image by a share from 0 to 1.</summary>
public sealed class FillAmountBinder : ControlBinder<Image>
{
    public string path = "";

    protected override void Build() => BindControl(path, nameof(Control.FillAmount));
}
