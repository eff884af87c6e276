using System.Collections;

namespace Velmora.DataBinding;

public enum NotifyCollectionChangedAction
{
    Add,
    Remove,
    Replace,
    Move,
    Reset,
}

/// <summary>One change of a collection. It carries no indexes: a listener finds items by identity.</summary>
public sealed class NotifyCollectionChangedEventArgs
{
    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action) =>
        Action = action == NotifyCollectionChangedAction.Reset ? action : throw new ArgumentException("Only support Reset");

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? item)
        : this(action, items: action == NotifyCollectionChangedAction.Move ? throw Unhandled(action) : new[] { item })
    {
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, IList items)
    {
        Action = action;
        switch (action)
        {
            case NotifyCollectionChangedAction.Add or NotifyCollectionChangedAction.Move: NewItems = items; break;
            case NotifyCollectionChangedAction.Remove: OldItems = items; break;
            default: throw Unhandled(action);
        }
    }

    public NotifyCollectionChangedEventArgs(NotifyCollectionChangedAction action, object? newItem, object? oldItem)
    {
        Action = action == NotifyCollectionChangedAction.Replace ? action : throw new ArgumentException("Only support Replace action");
        NewItems = new[] { newItem };
        OldItems = new[] { oldItem };
    }

    public NotifyCollectionChangedAction Action { get; }

    /// <summary>The added items, the new item of a replacement, or all items in their new order.</summary>
    public IList? NewItems { get; }

    /// <summary>The removed items, or the old item of a replacement.</summary>
    public IList? OldItems { get; }

    private static ArgumentException Unhandled(NotifyCollectionChangedAction action) => new($"Unhandled action {action}");
}
