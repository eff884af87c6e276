namespace Velmora.Engine;

/// <summary>
/// Fills a template's <c>$name</c> values from the user's <c>with</c> and the defaults under <c>params</c>.
/// A key whose parameter has no value is left out.
/// </summary>
internal static class TemplateParameters
{
    public static ContentNode Fill(ContentNode template, ContentNode? arguments)
    {
        var values = (template.Find("params")?.Entries ?? []).ToDictionary();
        arguments?.Allow([.. values.Keys]);
        foreach (var (name, value) in arguments?.Entries ?? [])
        {
            values[name] = value;
        }

        return values.Count == 0
            ? template
            : Substitute(template with { Map = [.. template.Entries.Where(entry => entry.Key != "params")] }, values)!;
    }

    private static ContentNode? Substitute(ContentNode node, Dictionary<string, ContentNode> values)
    {
        if (node.Scalar is ['$', _, ..] name)
        {
            var value = values.GetValueOrDefault(name[1..]) ?? throw node.Error($"unknown parameter '{name}'");
            return value.IsEmpty ? null : value;
        }

        return node with
        {
            List = node.List?.Select(item => Substitute(item, values)).OfType<ContentNode>().ToList(),
            Map = node.Map?.Select(entry => KeyValuePair.Create(entry.Key, Substitute(entry.Value, values)!))
                .Where(entry => entry.Value is not null).ToList(),
        };
    }
}
