namespace Velmora.DataBinding;

public delegate void NotifyCollectionChangedEventHandler(object sender, NotifyCollectionChangedEventArgs e);

/// <summary>A collection that reports changes of its items, from inside the call that changed them.</summary>
public interface INotifyCollectionChanged
{
    event NotifyCollectionChangedEventHandler? CollectionChanged;
}
