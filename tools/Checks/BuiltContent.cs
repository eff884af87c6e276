namespace Velmora.Tools;

/// <summary>Every scene and template, built outside the running scene, where nothing wakes.</summary>
internal sealed class BuiltContent
{
    private readonly List<(string File, SceneObject Root)> trees = [];
    private readonly List<(string Path, string Message)> failures = [];
    private readonly HashSet<string> parts = [];

    public BuiltContent(ContentStore store)
    {
        Store = store;
        foreach (string path in store.List("Scenes", ".yaml"))
        {
            Build(path, () => store.BuildScene(path["Scenes/".Length..]));
        }

        foreach (string path in store.List("Prefabs", ".yaml"))
        {
            Build(path, () => [store.FindTemplate(path)!]);
        }
    }

    public ContentStore Store { get; }

    public IReadOnlyList<(string File, SceneObject Root)> Trees => trees;

    /// <summary>Why files did not build. A part may need its user's arguments and objects, so it is judged where it is used.</summary>
    public IEnumerable<string> Failures => failures.Where(failure => !parts.Contains(failure.Path)).Select(failure => failure.Message);

    /// <summary>Every component of a kind, active or not, with its file and its object's path.</summary>
    public IEnumerable<(string Where, T Component)> All<T>() where T : Component =>
        trees.SelectMany(tree => tree.Root.GetAllInChildren<T>(includeInactive: true)
            .Select(found => ($"{tree.File}: {found.Owner.Path}", found)));

    private static IEnumerable<string> TemplatesUsedBy(ContentNode node) =>
        (node.List ?? []).SelectMany(TemplatesUsedBy).Concat((node.Map ?? []).SelectMany(entry =>
            entry is { Key: "use", Value.Scalar: { } used } ? [used, $"Prefabs/{used}"] : TemplatesUsedBy(entry.Value)));

    private void Build(string path, Func<IReadOnlyList<SceneObject>> build)
    {
        try
        {
            var file = Store.FindYaml(path)!;
            parts.UnionWith(TemplatesUsedBy(file).Where(used => used != path));
            if (file.Map is not null && file.Find("params")?.Entries.Any(parameter => parameter.Value.IsEmpty) == true)
            {
                parts.Add(path);
            }

            foreach (var root in build())
            {
                LayoutGroup.RebuildTree(root);
                trees.Add((file.File, root));
            }
        }
        catch (ContentException error)
        {
            failures.Add((path, error.Message));
        }
    }
}
