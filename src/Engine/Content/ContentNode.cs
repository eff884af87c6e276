/*
 * Reads the first YAML document of a text into a tree of nodes that each keep their file and line,
 * so that a later fault can be reported as "file:line: problem". Parse starts the parser; Read
 * takes one node off it and recurses for list items and, through ReadEntries, for map keys and
 * values, with one table of anchors shared by the whole descent. The accessors then give a node in
 * the shape its reader expects, or throw a ContentException.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Velmora.Engine;

/// <summary>A piece of a YAML file that remembers where it stands: a text, a list or a map.</summary>
public sealed record ContentNode(string File, int Line)
{
    public string? Scalar { get; init; }

    public IReadOnlyList<ContentNode>? List { get; init; }

    public IReadOnlyList<KeyValuePair<string, ContentNode>>? Map { get; init; }

    /// <summary>Nothing was written, or a tilde.</summary>
    public bool IsEmpty => Scalar is null && List is null && Map is null;

    public string Text => Scalar ?? throw Error("expected a single value");

    /// <summary>The items of a list; anything else counts as a list of itself.</summary>
    public IReadOnlyList<ContentNode> Items => List ?? (IsEmpty ? [] : [this]);

    public IReadOnlyList<KeyValuePair<string, ContentNode>> Entries => Map ?? (IsEmpty ? [] : throw Error("expected names with values"));

    public static ContentNode Parse(string yaml, string file)
    {
        try
        {
            var parser = new Parser(new StringReader(yaml));
            parser.Consume<StreamStart>();
            return parser.TryConsume<DocumentStart>(out _) ? Read(parser, file, []) : new ContentNode(file, 1);
        }
        catch (YamlException error)
        {
            throw new ContentException($"{file}:{error.Start.Line}: {error.Message}");
        }
        catch (InvalidOperationException)
        {
            throw new ContentException($"{file}: not valid YAML; is a bracket left open?");
        }
    }

    /// <summary>
    /// Null means the key is absent. A key with nothing after it gives an empty node, so it passes
    /// Require, and Text then throws.
    /// </summary>
    public ContentNode? Find(string key)
    {
        foreach (var (name, value) in Entries)
        {
            if (name == key)
            {
                return value;
            }
        }

        return null;
    }

    public ContentNode Require(string key) => Find(key) ?? throw Error($"'{key}' is missing");

    /// <summary>Fails on a key that is not one of those given.</summary>
    public void Allow(params string[] keys)
    {
        foreach (var (name, value) in Entries)
        {
            if (!keys.Contains(name))
            {
                throw value.Error($"unknown key '{name}'; expected {string.Join(", ", keys)}");
            }
        }
    }

    public ContentException Error(string problem) => new($"{File}:{Line}: {problem}");

    private static ContentNode Read(Parser parser, string file, Dictionary<AnchorName, ContentNode> anchors)
    {
        var start = parser.Consume<ParsingEvent>();
        var node = new ContentNode(file, (int)start.Start.Line);
        switch (start)
        {
            case AnchorAlias alias:
                // The alias shares the anchored node, so later errors name the line of the anchor.
                return anchors.GetValueOrDefault(alias.Value) ?? throw node.Error($"unknown anchor '{alias.Value}'");
            // A plain blank or ~ sets nothing and leaves the node empty, while a quoted "" or "~"
            // is kept as text.
            case Scalar scalar when scalar is not { Style: ScalarStyle.Plain, Value: "" or "~" }:
                node = node with { Scalar = scalar.Value };
                break;
            case SequenceStart:
                var items = new List<ContentNode>();
                while (!parser.TryConsume<SequenceEnd>(out _))
                {
                    items.Add(Read(parser, file, anchors));
                }

                node = node with { List = items };
                break;
            case MappingStart:
                node = node with { Map = ReadEntries(parser, file, anchors) };
                break;
        }

        if (start is NodeEvent { Anchor.IsEmpty: false } named)
        {
            // Stored only once the node is complete, so an alias inside its own anchor is unknown
            // and the tree cannot contain itself. An anchor used again replaces the earlier one
            // for the aliases that follow.
            anchors[named.Anchor] = node;
        }

        return node;
    }

    private static List<KeyValuePair<string, ContentNode>> ReadEntries(
        Parser parser, string file, Dictionary<AnchorName, ContentNode> anchors)
    {
        var entries = new List<KeyValuePair<string, ContentNode>>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = Read(parser, file, anchors);
            // Rejecting repeats lets Find stop at the first match. Text throws for a key that is a
            // list, a map or empty.
            if (entries.Exists(entry => entry.Key == key.Text))
            {
                throw key.Error($"'{key.Text}' is given twice");
            }

            entries.Add(new(key.Text, Read(parser, file, anchors)));
        }

        return entries;
    }
}
