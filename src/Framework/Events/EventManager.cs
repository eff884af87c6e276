using Velmora.GameEvent;

namespace Velmora;

/// <summary>A listener for one class of event.</summary>
public delegate void EventDelegate<T>(T e) where T : IGameEvent;

/// <summary>The scene's event bus. An event reaches the listeners of exactly its class, in the order they were added.</summary>
public sealed class EventManager : Component
{
    /// <summary>Warns of events that nobody listens to.</summary>
    public bool enableDebug;

    // The arrays are replaced and never changed, so a trigger calls exactly those who were listening when it began.
    private readonly Dictionary<Type, Registration[]> delegates = [];
    private readonly Dictionary<Delegate, Registration> delegateLookup = [];
    private Queue<IGameEvent> eventReadQueue = new();
    private Queue<IGameEvent> eventWriteQueue = new();

    public static EventManager? Instance => SceneSingleton.Find<EventManager>();

    /// <summary>Listeners are told apart by target and method; adding one again does nothing.</summary>
    public void AddListener<T>(EventDelegate<T> listener) where T : IGameEvent => Add(listener, once: false);

    public void AddListenerOnce<T>(EventDelegate<T> listener) where T : IGameEvent => Add(listener, once: true);

    public void RemoveListener<T>(EventDelegate<T> listener) where T : IGameEvent => Remove(listener);

    public bool HasListener<T>(EventDelegate<T> listener) where T : IGameEvent => delegateLookup.ContainsKey(listener);

    public void RemoveAll()
    {
        delegates.Clear();
        delegateLookup.Clear();
    }

    /// <summary>Delivers an event now. A listener's exception ends the delivery and reaches the sender.</summary>
    public void TriggerEvent(IGameEvent e)
    {
        if (!delegates.TryGetValue(e.GetType(), out var listeners))
        {
            WarnIfDebugging("Event: {0} has no listeners", e);
            return;
        }

        foreach (var registration in listeners)
        {
            registration.Handler(e);
        }

        foreach (var registration in listeners)
        {
            if (registration.Once && delegateLookup.GetValueOrDefault(registration.Listener) == registration)
            {
                Remove(registration.Listener);
            }
        }
    }

    /// <summary>Delivers an event with the next frame; false, and nothing is queued, when its class has no listener now.</summary>
    public bool QueueEvent(IGameEvent e)
    {
        if (!delegates.ContainsKey(e.GetType()))
        {
            WarnIfDebugging("EventManager: QueueEvent failed due to no listeners for event: {0}", e);
            return false;
        }

        eventWriteQueue.Enqueue(e);
        return true;
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnUpdate()
    {
        MathUtility.Swap(ref eventReadQueue, ref eventWriteQueue);
        while (eventReadQueue.TryDequeue(out var e))
        {
            // The sender is long gone, and the events behind this one must not wait or fall out of order.
            try
            {
                TriggerEvent(e);
            }
            catch (Exception error)
            {
                Log.Exception(error, Owner);
            }
        }
    }

    private void Add<T>(EventDelegate<T> listener, bool once) where T : IGameEvent
    {
        var registration = new Registration(typeof(T), listener, e => listener((T)e), once);
        if (delegateLookup.TryAdd(listener, registration))
        {
            delegates[typeof(T)] = [.. delegates.GetValueOrDefault(typeof(T), []), registration];
        }
    }

    private void Remove(Delegate listener)
    {
        if (delegateLookup.Remove(listener, out var gone)
            && delegates.Remove(gone.EventType, out var listeners) && listeners.Length > 1)
        {
            delegates[gone.EventType] = Array.FindAll(listeners, other => other != gone);
        }
    }

    private void WarnIfDebugging(string format, IGameEvent e)
    {
        if (enableDebug)
        {
            Log.Warning(string.Format(format, e.GetType().Name), Owner);
        }
    }

    private sealed class Registration(Type eventType, Delegate listener, Action<IGameEvent> handler, bool once)
    {
        public Type EventType => eventType;

        public Delegate Listener => listener;

        public Action<IGameEvent> Handler => handler;

        public bool Once => once;
    }
}
