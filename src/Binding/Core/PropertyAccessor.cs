using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.DataBinding;

/// <summary>Reads and writes one public property, found by its exact name or, for a setting, by the name that content uses.</summary>
internal sealed class PropertyAccessor
{
    private static readonly ConcurrentDictionary<(Type, string), PropertyAccessor?> known = new();

    private readonly MethodInvoker? getter;
    private readonly MethodInvoker? setter;

    private PropertyAccessor(PropertyInfo property)
    {
        Type = property.PropertyType;
        getter = property.GetGetMethod() is { } get ? MethodInvoker.Create(get) : null;
        setter = property.GetSetMethod() is { } set ? MethodInvoker.Create(set) : null;
    }

    public Type Type { get; }

    public bool CanRead => getter is not null;

    public bool CanWrite => setter is not null;

    public static PropertyAccessor? Find(Type type, string name) =>
        known.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2) is { } property ? new(property) : null);

    public object? Get(object owner) => getter?.Invoke(owner);

    /// <summary>Null stands for the default of a value type. A get-only property is left alone.</summary>
    public void Set(object owner, object? value) => setter?.Invoke(owner, value);

    private static PropertyInfo? Lookup(Type type, string name) =>
        Lineage(type)
            .Concat(type.GetInterfaces())
            .SelectMany(level => level.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .FirstOrDefault(property => property.Name == name && property.GetIndexParameters().Length == 0)
        ?? Setting.Find(type, name)?.Member as PropertyInfo;

    // Most derived first, so that a property that hides another wins.
    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : [type, .. Lineage(type.BaseType)];
}
