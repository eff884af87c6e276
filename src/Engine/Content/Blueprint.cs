/*
 * Builds a tree of objects from content nodes. Read first resolves a node's template, which may
 * use another in turn, and then applies the node's own entries on top, so the user of a template
 * overrides it. Apply sorts entries into children, edits, components and plain keys, and calls
 * Read or itself again for nested nodes. The depth passed along these calls stops endless
 * recursion.
 */
namespace Velmora.Engine;

/// <summary>
/// An object as content describes it, with the templates it uses already merged in. Keys that begin with a capital are
/// components; the others describe the object itself. See docs/content.md.
/// </summary>
internal sealed class Blueprint(ContentNode source)
{
    private const int DeepestNesting = 64;

    public ContentNode Source { get; } = source;

    public OrderedDictionary<string, ContentNode> Own { get; } = [];

    /// <summary>By class name; a class may stand several times on one object.</summary>
    public OrderedDictionary<string, List<ContentNode>> Components { get; } = [];

    public List<Blueprint> Children { get; } = [];

    public string Name => Own.GetValueOrDefault("name")?.Text ?? "Object";

    public static Blueprint Read(ContentNode node, ContentStore store, int depth = 0)
    {
        // Children and edits raise the depth too, not just templates.
        if (depth > DeepestNesting)
        {
            throw node.Error("a template uses itself");
        }

        // Source remains the node of the innermost template, since only a node without "use" makes
        // a new blueprint.
        var blueprint = node.Find("use") is { } use ? ReadTemplate(use, node.Find("with"), store, depth + 1) : new Blueprint(node);
        blueprint.Apply(node, store, depth);
        return blueprint;
    }

    public static Blueprint ReadTemplate(ContentNode use, ContentNode? arguments, ContentStore store, int depth = 0)
    {
        var file = store.FindYaml(use.Text) ?? store.FindYaml($"Prefabs/{use.Text}") ?? throw use.Error($"unknown template '{use.Text}'");
        var blueprint = Read(TemplateParameters.Fill(file, arguments), store, depth);
        // A template without a name of its own is called after the last part of its path, so
        // "Enemies/Bat" becomes "Bat", even if a template below it set a name. The using node's
        // name is applied later and wins.
        blueprint.Own["name"] = file.Find("name") is null ? use with { Scalar = Path.GetFileName(use.Text) } : blueprint.Own["name"];
        return blueprint;
    }

    /// <summary>Maps merge key by key; anything else is replaced.</summary>
    private static ContentNode Merge(ContentNode below, ContentNode above)
    {
        if (below.Map is null || above.Map is null)
        {
            return above;
        }

        var entries = new OrderedDictionary<string, ContentNode>(below.Map);
        foreach (var (key, value) in above.Map)
        {
            entries[key] = entries.TryGetValue(key, out var old) ? Merge(old, value) : value;
        }

        return above with { Map = [.. entries] };
    }

    private void Apply(ContentNode node, ContentStore store, int depth)
    {
        // Entries apply in written order, so an edit finds only children from the template or from
        // entries above it.
        foreach (var (key, value) in node.Entries)
        {
            if (key == "children")
            {
                Children.AddRange(value.Items.Select(child => Read(child, store, depth + 1)));
            }
            else if (key == "edit")
            {
                foreach (var (path, changes) in value.Entries)
                {
                    var part = Search(path.Split('/')) ?? throw changes.Error($"nothing named '{path}' to edit");
                    part.Apply(changes, store, depth + 1);
                }
            }
            else if (key is [>= 'A' and <= 'Z', ..])
            {
                ApplyComponent(key, value);
            }
            else if (key is not ("use" or "with"))
            {
                Own[key] = value;
            }
        }
    }

    private void ApplyComponent(string className, ContentNode value)
    {
        if (value.Scalar == "remove")
        {
            Components.Remove(className);
        }
        else if (!Components.TryGetValue(className, out var instances))
        {
            // Copied into a new list, so that later additions and merges leave the content node
            // unchanged.
            Components[className] = [.. value.List ?? [value]];
        }
        else if (value.List is { } more)
        {
            instances.AddRange(more);
        }
        else if (!value.IsEmpty)
        {
            // A single map changes only the first instance, while a list adds further ones.
            instances[0] = Merge(instances[0], value);
        }
    }

    /// <summary>
    /// Searches breadth first, so the match under the nearest ancestor wins. Each path step must be
    /// a direct child: "Arm/Hand" finds a Hand right under an Arm, at whatever depth that Arm is.
    /// </summary>
    private Blueprint? Search(string[] path)
    {
        for (var queue = new Queue<Blueprint>([this]); queue.TryDequeue(out var next);)
        {
            if (path.Aggregate((Blueprint?)next, (at, name) => at?.Children.Find(child => child.Name == name)) is { } found)
            {
                return found;
            }

            next.Children.ForEach(queue.Enqueue);
        }

        return null;
    }
}
