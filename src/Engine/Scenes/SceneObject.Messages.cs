using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine;

// Calling components by a method's name, for names that content supplies.
public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> receivers = new();

    /// <summary>
    /// Calls the method of this name without parameters on each component that has one, each on its own: an exception is
    /// logged and keeps none of the others from hearing. Returns whether any had.
    /// </summary>
    public bool SendMessage(string method)
    {
        bool received = false;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { IsDestroyed: false } component && ReceiverOf(component, method) is { } receiver)
            {
                received = true;
                Log.Guard(static call => call.Receiver.Invoke(call.Component, BindingFlags.DoNotWrapExceptions, null, null, null),
                    (Receiver: receiver, Component: component), this);
            }
        }

        return received;
    }

    internal bool Understands(string method) => components.Exists(component => ReceiverOf(component, method) is not null);

    private static MethodInfo? ReceiverOf(Component component, string method) => receivers.GetOrAdd(
        (component.GetType(), method),
        static key => key.Type.GetMethod(key.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
}
