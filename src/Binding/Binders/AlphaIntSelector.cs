namespace Velmora.DataBinding;

/// <summary>Makes graphics opaque or invisible by a bound number; they keep their place in a layout.</summary>
public sealed class AlphaIntSelector : NumberSelector<Graphic>
{
    protected override void Show(Graphic target, bool visible) => BindingUtility.SetGraphicAlpha(target, visible);
}
