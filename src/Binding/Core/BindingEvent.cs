namespace Velmora.DataBinding;

/// <summary>An ordered list of property-change handlers that may change while it is being called.</summary>
public sealed class BindingEvent
{
    private readonly List<PropertyChangedEventHandler> handlers = [];

    // The next handler of each pass in progress; passes nest when a handler changes another property.
    private readonly List<int> cursors = [];

    public void Add(PropertyChangedEventHandler? handler)
    {
        if (handler is not null)
        {
            handlers.Add(handler);
        }
    }

    public void Remove(PropertyChangedEventHandler? handler)
    {
        int index = handler is null ? -1 : handlers.IndexOf(handler);
        if (index < 0)
        {
            return;
        }

        handlers.RemoveAt(index);
        for (int pass = 0; pass < cursors.Count; pass++)
        {
            if (index < cursors[pass])
            {
                cursors[pass]--;
            }
        }
    }

    /// <summary>Calls the handlers in order, including those added on the way.</summary>
    public void Invoke(object sender, string? propertyName)
    {
        int pass = cursors.Count;
        cursors.Add(0);
        try
        {
            while (cursors[pass] < handlers.Count)
            {
                handlers[cursors[pass]++](sender, propertyName);
            }
        }
        finally
        {
            cursors.RemoveAt(pass);
        }
    }

    internal bool Change<T>(object sender, ref T storage, T value, string? propertyName, Action<T>? updateAction = null)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        updateAction?.Invoke(value);
        Invoke(sender, propertyName);
        return true;
    }
}
