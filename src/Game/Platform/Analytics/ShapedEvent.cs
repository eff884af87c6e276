using System.Globalization;
using System.Reflection;

namespace Velmora.Brenhold;

/// <summary>An event as analytics services take it: a name, and a text for each field of its record.</summary>
internal readonly record struct ShapedEvent(string Name, IReadOnlyDictionary<string, string>? Parameters)
{
    public static ShapedEvent Of(object e)
    {
        if (e is string or Enum)
        {
            return new ShapedEvent(TextOf(e), null);
        }

        var parameters = new OrderedDictionary<string, string>();
        foreach (var field in e.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(PositionOf))
        {
            parameters[field.Name] = TextOf(field.GetValue(e));
        }

        return new ShapedEvent(e.GetType().Name, parameters.Count > 0 ? parameters : null);
    }

    /// <summary>
    /// A wire position where the record gives one, as reflection does not promise the order of declaration; the fields without one
    /// follow in the order that reflection gives, the sort being stable. A native build has no metadata tokens to sort by.
    /// </summary>
    private static int PositionOf(FieldInfo field) => field.GetCustomAttribute<WireAttribute>()?.Position ?? int.MaxValue;

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
