/*
 * Turns content nodes into .NET values of a requested type. Read picks the form by type and calls
 * itself for list items, while setting groups go through ReadInto, which calls Read for each
 * entry. References end in ReadReference, which gets an object from FindObject and then picks that
 * object or one of its components. Values that do not fit are reported through the Error of the
 * node at hand.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Velmora.Engine;

/// <summary>Reads written values on behalf of one object, from which references are looked up.</summary>
public sealed class ValueReader(ContentStore store, SceneObject owner, IReadOnlyList<SceneObject> roots)
{
    /// <summary>
    /// Holds null for a type without its own form, so that answer is cached too and the reflection
    /// in OwnFormOf is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, ValueReader, object>?> ownForms = new();

    public ContentStore Store => store;

    public SceneObject Owner => owner;

    public T Read<T>(ContentNode node) => (T)Read(node, typeof(T))!;

    public object? Read(ContentNode node, Type type)
    {
        // An int? is read as an int, since the boxed int can be cast back to either.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Lists.ElementTypeOf(type) is { } element)
        {
            return Lists.Make(type, [.. node.Items.Select(item => Read(item, element))]);
        }

        if (type.IsAssignableTo(typeof(SceneEvent)))
        {
            return SceneEventReader.Read(node, type, this);
        }

        // Lists and events were handled above, so their own readers see empty nodes. Here an empty
        // node gives "" for a string and null for other reference types, even those with their own
        // form, while value types go on to the switch.
        if (node.IsEmpty && !type.IsValueType)
        {
            return type == typeof(string) ? "" : null;
        }

        // The first matching arm wins. A type's own form precedes the general ones, and references
        // precede groups, so a component is looked up and not created here.
        return type switch
        {
            _ when OwnFormOf(type) is { } read => read(node, this),
            _ when type.IsEnum => ReadEnum(node, type),
            _ when type.IsPrimitive || type == typeof(string) || type == typeof(decimal) => ReadPlain(node, type),
            _ when type == typeof(Vector2) => new Vector2(ReadFloats(node, 2)),
            _ when type == typeof(Vector3) => node.List?.Count == 2 ? Read<Vector2>(node).WithZ() : new Vector3(ReadFloats(node, 3)),
            _ when type == typeof(Vector4) => new Vector4(ReadFloats(node, 4)),
            _ when IsReference(type) => ReadReference(node, type),
            _ when Setting.IsGroup(type) => ReadInto(Activator.CreateInstance(type)!, node),
            _ => throw node.Error($"a {type.Name} cannot be written in content"),
        };
    }

    /// <summary>Sets the settings that a map names, in the order written.</summary>
    public object ReadInto(object target, ContentNode settings)
    {
        foreach (var (name, value) in settings.Entries)
        {
            // Entries before a failing one stay assigned, because nothing is rolled back.
            var setting = Setting.Find(target.GetType(), name) ?? throw value.Error($"{target.GetType().Name} has no field '{name}'");
            setting.Set(target, Read(value, setting.Type));
        }

        return target;
    }

    /// <summary>The nearest object that a path names: below the owner, else below its parent, and so on up to the other roots.</summary>
    public SceneObject FindObject(string path, ContentNode where)
    {
        if (path.StartsWith(ContentStore.TemplateFolder, StringComparison.Ordinal))
        {
            return store.FindTemplate(path) ?? throw where.Error($"unknown template '{path}'");
        }

        // The owner itself is the first scope, and the first scope whose search succeeds ends the
        // loop, so a nearer match hides a farther one.
        for (var scope = owner; scope is not null; scope = scope.Parent)
        {
            if (scope.Search(path) is { } near)
            {
                return near;
            }
        }

        // "Menu/Panel/Ok" splits into the root name "Menu" and the rest "Panel/Ok"; a bare "Menu"
        // looks up "." on that root. Roots matched by name are tried before the wider search of
        // each root, and the lazy query stops at the first hit.
        string[] parts = path.Split('/', 2);
        return roots.Where(root => root.Name == parts[0]).Select(root => root.Find(parts is [_, var rest] ? rest : "."))
            .Concat(roots.Select(root => root.Search(path)))
            .FirstOrDefault(found => found is not null) ?? throw where.Error($"no object named '{path}'");
    }

    /// <summary>An object's component by class name; base classes count.</summary>
    public static Component FindComponent(SceneObject holder, string className, ContentNode where) =>
        Array.Find(holder.GetAll<Component>(), component => HasName(component.GetType(), className))
            ?? throw where.Error($"'{holder.Name}' has no {className}");

    internal static bool IsContentValue(Type type) => OwnFormOf(type) is not null;

    private static bool HasName(Type? type, string name) => type is not null && (type.Name == name || HasName(type.BaseType, name));

    private static bool IsReference(Type type) =>
        type == typeof(SceneObject) || type == typeof(object) || type.IsInterface || type.IsAssignableTo(typeof(Component));

    /// <summary>
    /// Color only serves to name ReadOwnForm in a way the compiler checks; the method is then
    /// rebuilt for the actual type, which must implement IContentValue of itself to meet the
    /// constraint.
    /// </summary>
    private static Func<ContentNode, ValueReader, object>? OwnFormOf(Type type) => ownForms.GetOrAdd(type, static type =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IContentValue<>))
            ? new Func<ContentNode, ValueReader, object>(ReadOwnForm<Color>).Method.GetGenericMethodDefinition()
                .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, ValueReader, object>>()
            : null);

    private static object ReadOwnForm<T>(ContentNode node, ValueReader reader) where T : IContentValue<T> => T.Read(node, reader);

    private static object ReadEnum(ContentNode node, Type type) =>
        Enum.TryParse(type, node.Text, ignoreCase: true, out object? value)
            ? value
            : throw node.Error($"'{node.Text}' is not one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>
    /// The invariant culture makes "1.5" read alike on every machine. Bad format and overflow, such
    /// as "300" for a byte, become content errors; other exceptions pass through.
    /// </summary>
    private static object ReadPlain(ContentNode node, Type type)
    {
        try
        {
            return Convert.ChangeType(node.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Error($"'{node.Text}' is not a valid {type.Name}");
        }
    }

    /// <summary>A single number stands for all components.</summary>
    private float[] ReadFloats(ContentNode node, int count) => node.List switch
    {
        null => [.. Enumerable.Repeat(Read<float>(node), count)],
        var items when items.Count == count => [.. items.Select(Read<float>)],
        _ => throw node.Error($"expected {count} numbers"),
    };

    /// <summary>"Path", or "Path@Class" to pick one of the object's components.</summary>
    private object ReadReference(ContentNode node, Type type)
    {
        string[] parts = node.Text.Split('@');
        var holder = FindObject(parts[0], node);
        // Without a class name the holder comes first, so a setting of type object receives the
        // SceneObject, and an interface gets the first component that implements it unless the
        // holder does. With one, the named component must still fit the type.
        object[] candidates = parts is [_, var className]
            ? [FindComponent(holder, className, node)]
            : [holder, .. holder.GetAll<Component>()];
        return Array.Find(candidates, type.IsInstanceOfType) ?? throw node.Error($"'{node.Text}' has no {type.Name}");
    }
}
