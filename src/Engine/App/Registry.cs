using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine;

/// <summary>
/// The running application's process-wide instances, one per type. Whatever would be a mutable static lives here instead,
/// so that a fresh application starts from nothing. Disposable instances end with the application.
/// </summary>
public sealed class Registry
{
    private const BindingFlags Making =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private readonly ConcurrentDictionary<Type, object> instances = new();

    private static ConcurrentDictionary<Type, object> Instances => Application.Current.Registry.instances;

    /// <summary>
    /// The instance of a class, made on first use by its parameterless constructor, which may be private.
    /// What the constructor throws arrives unwrapped, so that a broken file is still told from a bug.
    /// </summary>
    public static T Get<T>() where T : class =>
        (T)Instances.GetOrAdd(typeof(T), static type => Activator.CreateInstance(type, Making, null, null, null)!);

    /// <summary>The instance registered under a class or an interface, if any.</summary>
    public static T? Find<T>() where T : class => Instances.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Registers an instance, or withdraws it with null.</summary>
    public static void Set<T>(T? instance) where T : class
    {
        if (instance is null)
        {
            Instances.TryRemove(typeof(T), out _);
        }
        else
        {
            Instances[typeof(T)] = instance;
        }
    }

    internal void DisposeAll()
    {
        foreach (var disposable in instances.Values.OfType<IDisposable>().Distinct())
        {
            Log.Guard(disposable.Dispose);
        }
    }
}
