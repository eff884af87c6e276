namespace Velmora;

/// <summary>Handles one incoming message, whose id has already been read.</summary>
public delegate void NetworkMessageDelegate(MessageBuffer message);

/// <summary>The handlers of a receiving end, by message id.</summary>
public sealed class NetworkMessageHandlers
{
    private static readonly OstrelLogger logger = new(typeof(NetworkMessageHandlers));

    private readonly Dictionary<ushort, NetworkMessageDelegate> handlers = [];

    /// <summary>The last registration of an id wins.</summary>
    public void RegisterHandler(ushort msgType, NetworkMessageDelegate? handler)
    {
        if (handler is null)
        {
            logger.Error("Handler is null");
            return;
        }

        if (handlers.Remove(msgType))
        {
            logger.Warn("Replace replace {0}", msgType);
        }

        logger.Trace("RegisterHandler msgType: {0} handler {1}", msgType, handler.Method.Name);
        handlers.Add(msgType, handler);
    }

    public void UnregisterHandler(ushort msgType)
    {
        if (handlers.Remove(msgType))
        {
            logger.Trace("UnregisterHandler msgType: {0}", msgType);
        }
        else
        {
            logger.Warn("Unregistered msgType {0}", msgType);
        }
    }

    /// <summary>Adds another table's handlers; an id that is already taken is an error.</summary>
    public void AddHandlers(NetworkMessageHandlers newHandlers)
    {
        foreach (var (msgType, handler) in newHandlers.handlers)
        {
            handlers.Add(msgType, handler);
        }
    }

    public NetworkMessageDelegate? GetHandler(ushort msgType) => handlers.GetValueOrDefault(msgType);

    public void ClearHandler() => handlers.Clear();
}
