/*
 * The target type picks the route, and the arms of the switch are tried from top to bottom.
 * ConvertBack takes the same route, only with the type of the other side.
 */
using System.Globalization;

namespace Velmora.DataBinding;

/// <summary>Passes on what fits, and converts numbers, booleans, enumerations and texts in the invariant culture.</summary>
public sealed class DefaultConverter : IValueConverter
{
    public string Name => nameof(DefaultConverter);

    public object? Convert(object? value, Type targetType)
    {
        // Null stays null even for a value type; PropertyAccessor.Set makes the default of it.
        if (value is null)
        {
            return null;
        }

        ArgumentNullException.ThrowIfNull(targetType);
        // ChangeType cannot aim at int?, so the type inside is used.
        var type = Nullable.GetUnderlyingType(targetType) ?? targetType;
        // An arm for enumerations must come before ChangeType, which cannot make them. The text
        // "12" becomes the int 12, and the double 2.5 becomes 2, because halves round to even.
        return value switch
        {
            _ when type.IsInstanceOfType(value) => value,
            string text when type.IsEnum => Enum.Parse(type, text),
            _ when type.IsEnum => Enum.ToObject(type, value),
            IConvertible => System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture),
            _ => throw new InvalidCastException($"Cannot convert {value.GetType().Name} to {type.Name}"),
        };
    }

    public object? ConvertBack(object? value, Type targetType) => Convert(value, targetType);
}
