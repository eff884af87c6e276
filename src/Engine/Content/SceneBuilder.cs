/*
 * Builds in two passes. BuildTree creates each object with its components and children, and queues
 * the components' settings in one list shared by all roots. Build then reads the queue in order,
 * when everything a setting may refer to exists.
 */
namespace Velmora.Engine;

/// <summary>
/// Turns blueprints into objects outside the scene: first the whole tree, then the settings, which may refer to any of it.
/// </summary>
internal sealed class SceneBuilder(ContentStore store)
{
    private readonly List<(Component Component, ContentNode Settings)> unset = [];

    public static List<SceneObject> Build(IEnumerable<Blueprint> blueprints, ContentStore store)
    {
        var builder = new SceneBuilder(store);
        // ToList runs the lazy query here; without it the queue would still be empty when the loop
        // below starts.
        var roots = blueprints.Select(builder.BuildTree).ToList();
        foreach (var (component, settings) in builder.unset)
        {
            new ValueReader(store, component.Owner, roots).ReadInto(component, settings);
            (component as IChecksSettings)?.Check(settings);
        }

        return roots;
    }

    private SceneObject BuildTree(Blueprint blueprint)
    {
        var built = new SceneObject(blueprint.Name, Scene.Current);
        // The reader gets no roots, because they are still being built.
        Placement.Apply(blueprint, built, new ValueReader(store, built, []));
        foreach (var (className, instances) in blueprint.Components)
        {
            foreach (var settings in instances)
            {
                var type = store.FindComponentType(className) ?? throw settings.Error($"unknown component '{className}'");
                var component = (Component)Activator.CreateInstance(type)!;
                built.Attach(component);
                unset.Add((component, settings));
            }
        }

        foreach (var child in blueprint.Children)
        {
            BuildTree(child).Link(built);
        }

        return built;
    }
}
