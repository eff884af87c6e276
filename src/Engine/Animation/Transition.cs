/*
 * Parses one state change of an animator and tests whether it applies. The constructor reads the
 * node once, and nothing changes afterwards. LeadsFrom checks the current state and ConditionsHold
 * the parameters, while Trigger and AtEnd are only exposed for the caller to act on.
 */
using System.Text.RegularExpressions;

namespace Velmora.Engine;

/// <summary>When an animator changes state, written <c>{ from: Closed, to: Open, when: Open }</c>. See docs/content.md.</summary>
public sealed partial class Transition : IContentValue<Transition>
{
    private readonly string[] from;
    private readonly Condition[] conditions;

    private Transition(ContentNode node, ValueReader reader)
    {
        node.Allow("from", "to", "when", "unless", "trigger", "atEnd");
        from = [.. Items("from").Select(state => state.Text)];
        To = node.Require("to").Text;
        Trigger = node.Find("trigger")?.Text;
        // Both lists end up in one, where all must hold, so a single "unless" that comes true
        // blocks the change.
        conditions = [.. Items("when").Select(item => Read(item, true)), .. Items("unless").Select(item => Read(item, false))];
        // With neither trigger nor conditions nothing else would hold the change back, so it waits
        // for the clip's end unless atEnd says otherwise.
        AtEnd = node.Find("atEnd") is { } atEnd ? reader.Read<bool>(atEnd) : Trigger is null && conditions.Length == 0;

        IEnumerable<ContentNode> Items(string key) => node.Find(key)?.Items ?? [];

        // "Index > 2" is split into name, sign and number; a bare "Open" becomes "Open != 0".
        Condition Read(ContentNode item, bool wanted) => ConditionForm().Match(item.Text) switch
        {
            { Success: false } => throw item.Error($"'{item.Text}' is not a condition such as 'Open' or 'Index > 2'"),
            { Groups: [_, var name, { Success: true } sign, var number] } =>
                new(name.Value, sign.Value, reader.Read<float>(item with { Scalar = number.Value }), wanted),
            var plain => new(plain.Groups[1].Value, "!=", 0, wanted),
        };
    }

    internal string To { get; }

    internal string? Trigger { get; }

    /// <summary>Whether it waits until the present clip has played through.</summary>
    internal bool AtEnd { get; }

    internal bool IsFromAnyState => from.Length == 0;

    static Transition IContentValue<Transition>.Read(ContentNode node, ValueReader reader) => new(node, reader);

    internal bool LeadsFrom(string? state) => IsFromAnyState || Array.IndexOf(from, state) >= 0;

    internal bool ConditionsHold(Dictionary<string, float> parameters)
    {
        foreach (var condition in conditions)
        {
            // A parameter that was never set counts as 0, so "when: Open" fails and "unless: Open"
            // holds.
            if (!condition.Holds(parameters.GetValueOrDefault(condition.Parameter)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Sign and number come together or not at all: "Index &gt;" does not match and is reported as
    /// an error.
    /// </summary>
    [GeneratedRegex(@"^(\w+)\s*(?:(==?|!=|<=?|>=?)\s*(\S+))?$")]
    private static partial Regex ConditionForm();

    private readonly record struct Condition(string Parameter, string Sign, float Number, bool Wanted)
    {
        /// <summary>
        /// The comparison is made first, then matched with Wanted: at 3, "Index &gt; 2" is true,
        /// which satisfies "when" and fails "unless". Both "=" and "==" reach the last case.
        /// </summary>
        public bool Holds(float value) => Wanted == Sign switch
        {
            "<" => value < Number,
            "<=" => value <= Number,
            ">" => value > Number,
            ">=" => value >= Number,
            "!=" => value != Number,
            _ => value == Number,
        };
    }
}
