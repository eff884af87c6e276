/*
 * Build registers both lists with the base selector, so choosing one list hides the objects found
 * only in the other.
 */
namespace Velmora.DataBinding;

/// <summary>Shows one set of objects for true and another for false.</summary>
public sealed class BoolSelector : Selector<SceneObject>
{
    public bool inverse;
    public SceneObject[] targets = [];
    public SceneObject[] inverseTargets = [];

    public bool IsEnabled
    {
        // With inverse set, true picks inverseTargets and false picks targets.
        set => Select(value != inverse ? targets : inverseTargets);
    }

    protected override void Build() => BindChoice(nameof(IsEnabled), [.. targets, .. inverseTargets]);

    protected override void Show(SceneObject target, bool visible) => BindingUtility.SetTesselActive(target, visible);
}
