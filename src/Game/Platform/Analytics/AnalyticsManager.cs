namespace Velmora.Brenhold;

/// <summary>The kinds of analytics provider.</summary>
public enum AnalyticsProviderType
{
    Ostrel,
    Hosted,
}

/// <summary>Takes the game's usage events: a text, an enumeration value, or a record whose public fields are the parameters.</summary>
public sealed class AnalyticsManager : Component
{
    public bool enableDebug = true;
    public AnalyticsProviderType providerType = AnalyticsProviderType.Hosted;

    private readonly Dictionary<Type, object> eventDictionary = [];
    private readonly Dictionary<Type, string> cachedDictionary = [];
    private IAnalyticsProvider currentProvider = null!;

    public static AnalyticsManager? Instance => SceneSingleton.Find<AnalyticsManager>();

    public static bool CheckEventType(Type type) => !type.IsPrimitive;

    public void SendEvent(object? e) => Send(e, currentProvider.SendEvent);

    public void SendStandardEvent(object? e) => Send(e, currentProvider.SendStandardEvent);

    /// <summary>Keeps an event for <see cref="SendAll"/>, in place of an earlier one of its type.</summary>
    public void PostEvent(object? e)
    {
        if (e is null)
        {
            Log.Warning("event is null");
            return;
        }

        eventDictionary[e.GetType()] = e;
    }

    /// <summary>Sends the posted events, except those that say the same as the last time.</summary>
    public void SendAll()
    {
        foreach (var (type, e) in eventDictionary)
        {
            string text = JsonExtension.ToJson(e);
            if (cachedDictionary.GetValueOrDefault(type) != text)
            {
                SendEvent(e);
            }

            cachedDictionary[type] = text;
        }

        eventDictionary.Clear();
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        CreateProvider();
        Owner.KeepAcrossScenes();
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    private static void Send(object? e, Action<object> send)
    {
        if (e is null)
        {
            Log.Warning("event is null");
        }
        else if (!CheckEventType(e.GetType()))
        {
            Log.Error($"Invalid event type {e.GetType()}");
        }
        else
        {
            // A usage event is worth less than the action that reports it.
            try
            {
                send(e);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }

    private void CreateProvider()
    {
        currentProvider = Registry.Find<IAnalyticsService>() is { } service
            ? new HostedAnalyticsProvider(service)
            : new DummyAnalytisProvider();
        currentProvider.EnableDebug = enableDebug;
    }
}
