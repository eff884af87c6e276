using System.Reflection;

namespace Velmora.Engine;

/// <summary>
/// An event that content can wire to methods, as in <c>clicked: { on: Owl, call: Animator.Play, with: Hop }</c>,
/// and that code can listen to. A copy of an object keeps the wiring but not the listeners.
/// An exception in one call or listener is logged and keeps none of the others from running.
/// </summary>
public class SceneEvent
{
    private Action? listeners;

    internal List<SceneCall> Calls { get; } = [];

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void Invoke()
    {
        foreach (var call in Calls)
        {
            Log.Guard(static call => call.Invoke(), call, call.Context);
        }

        Log.Raise(listeners);
    }
}

/// <summary>A scene event whose listeners are given a value.</summary>
public class SceneEvent<T> : SceneEvent
{
    private Action<T>? listeners;

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void Invoke(T value)
    {
        Invoke();
        Log.Raise(listeners, value);
    }
}

/// <summary>One wired call of a scene event; the target is a component or an object.</summary>
internal sealed record SceneCall(object Target, MethodInfo Method, object?[] Arguments)
{
    public SceneObject? Context => (Target as Component)?.Owner ?? Target as SceneObject;

    public void Invoke()
    {
        if (Target is not (Component { IsDestroyed: true } or SceneObject { IsDestroyed: true }))
        {
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments, null);
        }
    }
}
