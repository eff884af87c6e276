namespace Velmora.DataBinding;

/// <summary>Fills a circle by a percentage.</summary>
public sealed class UICircleBinder : ControlBinder<UICircle>
{
    public string valuePath = "";

    protected override void Build() => BindControl(valuePath, nameof(Control.FillPercent));
}
