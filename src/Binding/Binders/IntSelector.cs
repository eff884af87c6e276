namespace Velmora.DataBinding;

/// <summary>Activates objects by a bound number.</summary>
public sealed class IntSelector : NumberSelector<SceneObject>
{
    protected override void Show(SceneObject target, bool visible) => BindingUtility.SetTesselActive(target, visible);
}
