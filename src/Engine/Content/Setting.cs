using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Velmora.Engine;

/// <summary>Marks a property as a setting. Content and bindings spell its name with a small first letter.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute
{
    /// <summary>False for a property that is only another view of other settings.</summary>
    public bool Copied { get; set; } = true;
}

/// <summary>A value that content sets and a copy keeps: a public field that is not a callback, or a marked property.</summary>
public sealed class Setting
{
    private static readonly ConcurrentDictionary<Type, Setting[]> byType = new();

    private Setting(FieldInfo field)
    {
        (Member, Name, Type, IsCopied) = (field, field.Name, field.FieldType, true);
        (Get, Set) = (field.GetValue, field.SetValue);
    }

    private Setting(PropertyInfo property, SettingAttribute mark)
    {
        string name = char.ToLowerInvariant(property.Name[0]) + property.Name[1..];
        (Member, Name, Type, IsCopied) = (property, name, property.PropertyType, mark.Copied);
        (Get, Set) = (property.GetValue, property.SetValue);
    }

    public MemberInfo Member { get; }

    public string Name { get; }

    public Type Type { get; }

    public Func<object, object?> Get { get; }

    public Action<object, object?> Set { get; }

    internal bool IsCopied { get; }

    /// <summary>A type's settings, those of its base classes first.</summary>
    public static Setting[] AllOf(Type type) => byType.GetOrAdd(type, Collect);

    public static Setting? Find(Type type, string name) => Array.Find(AllOf(type), setting => setting.Name == name);

    /// <summary>Whether a type is a plain group of settings, written in content as a map.</summary>
    internal static bool IsGroup(Type type) =>
        AllOf(type).Length > 0 && !ValueReader.IsContentValue(type) && (type.IsValueType || type.GetConstructor([]) is not null);

    /// <summary>Access to one target's value that does not box it.</summary>
    internal (Func<T> Get, Action<T> Set) Bind<T>(object target)
    {
        if (Member is PropertyInfo property)
        {
            return (property.GetMethod!.CreateDelegate<Func<T>>(target), property.SetMethod!.CreateDelegate<Action<T>>(target));
        }

        var field = Expression.Field(Expression.Constant(target), (FieldInfo)Member);
        var value = Expression.Parameter(typeof(T));
        return (Expression.Lambda<Func<T>>(field).Compile(),
            Expression.Lambda<Action<T>>(Expression.Assign(field, value), value).Compile());
    }

    private static Setting[] Collect(Type type)
    {
        const BindingFlags Own = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var settings = new List<Setting>(type.BaseType is { } parent ? AllOf(parent) : []);
        foreach (var field in type.GetFields(Own))
        {
            if (!field.IsInitOnly && !field.FieldType.IsSubclassOf(typeof(Delegate)))
            {
                settings.Add(new Setting(field));
            }
        }

        foreach (var property in type.GetProperties(Own))
        {
            if (property.GetCustomAttribute<SettingAttribute>(inherit: false) is { } mark)
            {
                settings.Add(new Setting(property, mark));
            }
        }

        return [.. settings];
    }
}
