namespace Velmora.DataBinding;

/// <summary>Turns a value into one that the property on the other side of a binding can take.</summary>
public interface IValueConverter
{
    string Name { get; }

    object? Convert(object? value, Type targetType);

    object? ConvertBack(object? value, Type targetType);
}

/// <summary>Marks a converter class, which may ask to be registered as soon as the provider exists.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ValueConversionAttribute : Attribute
{
    public bool autoRegistration;
}
