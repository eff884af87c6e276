/*
 * Writing the bound text searches the configurations in order and selects the targets of the first
 * whose value is equal, null included; when none matches, the selection gets an empty set of
 * objects.
 */
namespace Velmora.DataBinding;

/// <summary>Shows the objects of the first configuration that has the bound text.</summary>
public sealed class StringSelector : Selector<SceneObject>
{
    public Config[] configs = [];

    public string? StringValue
    {
        set => Select(Array.Find(configs, config => config.value == value)?.targets ?? []);
    }

    protected override void Build() => BindChoice(nameof(StringValue), configs.SelectMany(config => config.targets));

    protected override void Show(SceneObject target, bool visible) => BindingUtility.SetTesselActive(target, visible);

    public sealed class Config
    {
        public string? value;
        public SceneObject[] targets = [];
    }
}
