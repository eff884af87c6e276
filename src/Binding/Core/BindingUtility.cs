using System.Reflection;

namespace Velmora.DataBinding;

/// <summary>Dotted property paths, and the small operations that binders share.</summary>
public static class BindingUtility
{
    public const char PathSeperatorChar = '.';

    /// <summary>The last segment of a path.</summary>
    public static string GetPropertyName(string path)
    {
        RequireText(path, nameof(path));
        string name = path[(path.LastIndexOf(PathSeperatorChar) + 1)..];
        return name.Length > 0 ? name : throw new ArgumentException($"Invalid path {path}");
    }

    /// <summary>The object that owns a path's last property; null when something on the way is.</summary>
    public static object? GetBindingObject(object obj, string path) => Walk(obj, path).Owner;

    public static object? GetPropertyValue(object obj, string propertyName, SceneObject? context = null)
    {
        _ = obj ?? throw new ArgumentNullException(nameof(obj), "obj is null");
        RequireText(propertyName, nameof(propertyName));
        var property = PropertyAccessor.Find(obj.GetType(), propertyName);
        if (property is null)
        {
            Log.Error($"Failed to find property {propertyName} in {obj.GetType()}", context);
        }

        return property?.Get(obj);
    }

    public static object? GetNestedPropertyValue(object obj, string path)
    {
        var (owner, property) = WalkToEnd(obj, path);
        return owner is null ? null : property.Get(owner);
    }

    public static bool SetNestedPropertyValue(object obj, string path, object? value)
    {
        var (owner, property) = WalkToEnd(obj, path);
        if (owner is not null)
        {
            property.Set(owner, value);
        }

        return owner is not null;
    }

    public static IDataContext? FindDataContext(RectTransform transform) => transform.Owner.GetInParents<IDataContext>();

    public static void AddBinding(IBinding binding, RectTransform transform, out IDataContext? dataContext) =>
        AddBinding([binding], transform, out dataContext);

    /// <summary>Adds bindings to the nearest data context on or above an object.</summary>
    public static void AddBinding(IEnumerable<IBinding> bindings, RectTransform transform, out IDataContext? dataContext)
    {
        dataContext = FindDataContext(transform);
        if (dataContext is null)
        {
            Log.Error("Failed to find DataContext", transform.Owner);
        }

        dataContext?.AddBinding(bindings);
    }

    public static void RemoveBinding(IBinding? binding, IDataContext? dataContext) => dataContext?.RemoveBinding(binding);

    public static void RemoveBinding(IEnumerable<IBinding>? bindings, IDataContext? dataContext) =>
        dataContext?.RemoveBinding(bindings);

    /// <summary>Shows or hides an object. Showing restarts its particle player, even if it was showing already.</summary>
    public static void SetTesselActive(SceneObject target, bool value)
    {
        target.SetActive(value);
        if (value && target.Get<ParticlePlayer>() is not null)
        {
            var fx = target.Get<ParticleSystem>();
            fx?.Stop();
            fx?.Clear();
            ParticlePlayer.PlayFx(target);
        }
    }

    public static void SetGraphicAlpha(Graphic graphic, bool value) => graphic.Alpha = value ? 1 : 0;

    public static T? GetAttribute<T>(Type type, bool inherit) where T : Attribute => type.GetCustomAttributes<T>(inherit).FirstOrDefault();

    /// <summary>The scene object to name in a log line about something.</summary>
    internal static SceneObject? ObjectOf(object? subject) => (subject as Component)?.Owner ?? subject as SceneObject;

    internal static object? FindOwner(object source, string path, SceneObject? context)
    {
        object? owner = GetBindingObject(source, path);
        if (owner is null)
        {
            // The path goes on a line of its own, so the error reads the same for every binding.
            Log.Error("bindingSource is null", context);
            Log.Info($"sourcePath={path}", context);
        }

        return owner;
    }

    /// <summary>Whether a notification is about the watched property of the watched object.</summary>
    internal static bool Concerns(object sender, string? changedName, object? watched, string watchedName)
    {
        if (sender != watched)
        {
            Log.Warning($"Invalid sender {sender}:{sender.GetHashCode()}");
            return false;
        }

        return changedName is null || changedName == watchedName;
    }

    // The first step looks at the object's own type, later ones at the declared type of the step before.
    private static (object? Owner, Type Type) Walk(object obj, string path)
    {
        object? owner = obj ?? throw new ArgumentNullException(nameof(obj), "obj is null");
        RequireText(path, nameof(path));
        var type = obj.GetType();
        foreach (string segment in path.Split(PathSeperatorChar).AsSpan(..^1))
        {
            var property = Require(type, segment, obj, path);
            (owner, type) = (owner is null ? null : property.Get(owner), property.Type);
        }

        return (owner, type);
    }

    private static (object? Owner, PropertyAccessor Property) WalkToEnd(object obj, string path)
    {
        var (owner, type) = Walk(obj, path);
        return (owner, Require(type, GetPropertyName(path), obj, path));
    }

    private static PropertyAccessor Require(Type type, string name, object obj, string path) =>
        PropertyAccessor.Find(type, name) ?? throw new ArgumentException($"Failed to find property {path} in {obj}");

    private static void RequireText(string? text, string name)
    {
        if (string.IsNullOrEmpty(text))
        {
            throw new ArgumentNullException(name, $"{name} is null");
        }
    }
}
