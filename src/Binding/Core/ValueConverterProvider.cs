/*
 * Fills a dictionary in two ways: the constructor creates the converters whose attribute asks for
 * it, and others, such as SpriteNameConverter, come and go through Register and Unregister. Both
 * of these pass through MayChange, which logs a refusal instead of throwing.
 */
namespace Velmora.DataBinding;

/// <summary>The converters by name, as binders ask for them.</summary>
public sealed class ValueConverterProvider
{
    private readonly Dictionary<string, IValueConverter> nameDictionary = [];

    private ValueConverterProvider()
    {
        // An assembly listed twice would yield its types twice, and the second Add below would
        // throw.
        var marked = Application.Current.Config.Assemblies.Distinct()
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsAssignableTo(typeof(IValueConverter)) && !type.IsAbstract && RegistersItself(type));
        foreach (var type in marked)
        {
            // A marked component is left out here, and MayChange refuses it later too, so a
            // converter that is a component has to go without the mark.
            if (type.IsAssignableTo(typeof(Component)))
            {
                Log.Warning($"Auto registration converter {type} can not inherit from Scenard");
                continue;
            }

            var converter = (IValueConverter)Activator.CreateInstance(type)!;
            // Throws if two marked converters share a name.
            nameDictionary.Add(converter.Name, converter);
        }
    }

    public static ValueConverterProvider Instance => Registry.Get<ValueConverterProvider>();

    public IValueConverter DefaultConverter { get; } = new DefaultConverter();

    /// <summary>The default converter stands in for an empty or unknown name.</summary>
    public IValueConverter GetValueConverter(string? name) =>
        string.IsNullOrEmpty(name) ? DefaultConverter : nameDictionary.GetValueOrDefault(name, DefaultConverter);

    public void Register(string name, IValueConverter? converter)
    {
        // A taken name keeps its first converter.
        if (MayChange(name, converter, nameDictionary.ContainsKey(name) ? "Converter is already added" : null))
        {
            nameDictionary.Add(name, converter!);
        }
    }

    public void Unregister(string name, IValueConverter? converter)
    {
        if (MayChange(name, converter, nameDictionary.ContainsKey(name) ? null : "Unregistered converter"))
        {
            nameDictionary.Remove(name);
        }
    }

    /// <summary>
    /// The mark is not inherited, so a class derived from a marked one needs its own.
    /// </summary>
    private static bool RegistersItself(Type type) =>
        BindingUtility.GetAttribute<ValueConversionAttribute>(type, inherit: false) is { autoRegistration: true };

    /// <summary>
    /// The first failed check is the one logged. True also means that the converter is not null, on
    /// which Register relies.
    /// </summary>
    private static bool MayChange(string name, IValueConverter? converter, string? nameProblem)
    {
        if (converter is null)
        {
            Log.Warning("Converter is null");
        }
        else if (nameProblem is not null)
        {
            Log.Error($"{nameProblem}, sourceName={name}, type={converter.GetType()}");
        }
        else if (RegistersItself(converter.GetType()))
        {
            Log.Error($"Converter {converter.GetType()} is auto registration");
        }
        else
        {
            return true;
        }

        return false;
    }
}
