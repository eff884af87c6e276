/*
 * Each change is made on an inner list first and then passed to Raise, so listeners see the new
 * state. Raise sends the collection change, unless IsNotifying is off, and then Count. The typed
 * members do the work; the untyped IList members check or cast their argument and call them, which
 * lets ListDynamicBinding read the rows by index without knowing the item type.
 */
using System.Collections;
using Change = Velmora.DataBinding.NotifyCollectionChangedAction;

namespace Velmora.DataBinding;

/// <summary>A list that reports each change, and then its <see cref="Count"/>.</summary>
public class ObservableList<T> : IList<T>, IReadOnlyList<T>, IList, INotifyCollectionChanged, INotifyPropertyChanged
{
    private const string CountString = "Count";

    private readonly List<T> list = [];

    public event NotifyCollectionChangedEventHandler? CollectionChanged;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>Gates <see cref="CollectionChanged"/> only.</summary>
    public bool IsNotifying { get; set; } = true;

    public int Count => list.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)list).SyncRoot;

    public T this[int index]
    {
        get => list[index];
        set
        {
            // Read first: a bad index throws before anything changes, and the event needs the old
            // item. The event is raised even for an equal value.
            var previous = list[index];
            list[index] = value;
            Raise(new(Change.Replace, value, previous));
        }
    }

    object? IList.this[int index]
    {
        get => this[index];
        set => this[index] = Cast(value);
    }

    public void Add(T item) => Insert(Count, item);

    public void AddRange(IEnumerable<T> items)
    {
        // Copying enumerates the source once and gives listeners a list that later changes don't
        // touch.
        List<T> added = [.. items];
        list.AddRange(added);
        Raise(new(Change.Add, items: added));
    }

    public void Insert(int index, T item)
    {
        list.Insert(index, item);
        Raise(new(Change.Add, item: item));
    }

    public bool Remove(T item)
    {
        // Only the first equal item goes; without a match nothing is raised.
        bool removed = list.Remove(item);
        if (removed)
        {
            Raise(new(Change.Remove, item: item));
        }

        return removed;
    }

    public void RemoveAt(int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        Raise(new(Change.Remove, item: item));
    }

    public void RemoveRange(int index, int count)
    {
        // Taken before the removal, because the event must name the items: 2 from index 1 of a, b,
        // c, d are b and c.
        var removed = list.GetRange(index, count);
        list.RemoveRange(index, count);
        Raise(new(Change.Remove, items: removed));
    }

    public void Clear()
    {
        list.Clear();
        NotifyCollectionReset();
    }

    public void Sort() => Sort(Comparer<T>.Default);

    public void Sort(Comparison<T> comparison) => Sort(Comparer<T>.Create(comparison));

    public void Sort(IComparer<T>? comparer)
    {
        // A null comparer means the default one, and the sort isn't stable, so equal items may
        // swap.
        list.Sort(comparer);
        NotifyCollectionMove();
    }

    /// <summary>
    /// Passes the live list, which holds all items in their current order; a listener that keeps it
    /// will see later changes.
    /// </summary>
    public void NotifyCollectionMove() => Raise(new(Change.Move, items: list));

    public void NotifyCollectionReset() => Raise(new(Change.Reset));

    public int IndexOf(T item) => list.IndexOf(item);

    public bool Contains(T item) => list.Contains(item);

    public List<T> GetRange(int index, int count) => list.GetRange(index, count);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    int IList.Add(object? value)
    {
        Add(Cast(value));
        return Count - 1;
    }

    void IList.Insert(int index, object? value) => Insert(index, Cast(value));

    /// <summary>
    /// A value of the wrong type is simply not found here and in IndexOf and Remove, whereas the
    /// members that store a value throw through Cast.
    /// </summary>
    bool IList.Contains(object? value) => Fits(value) && Contains((T)value!);

    int IList.IndexOf(object? value) => Fits(value) ? IndexOf((T)value!) : -1;

    void IList.Remove(object? value)
    {
        if (Fits(value))
        {
            Remove((T)value!);
        }
    }

    void ICollection.CopyTo(Array array, int index)
    {
        try
        {
            Array.Copy(list.ToArray(), 0, array, index, Count);
        }
        catch (Exception error) when (error is ArrayTypeMismatchException or InvalidCastException)
        {
            throw new ArgumentException("Invalid array type");
        }
    }

    /// <summary>
    /// Null fits string or int? but not int, whose default isn't null.
    /// </summary>
    private static bool Fits(object? value) => value is T || (value is null && default(T) is null);

    private static T Cast(object? value) =>
        Fits(value) ? (T)value! : throw new ArgumentException($"{value} is not a {typeof(T).Name}");

    private void Raise(NotifyCollectionChangedEventArgs change)
    {
        if (IsNotifying)
        {
            CollectionChanged?.Invoke(this, change);
        }

        // Raised for replacements and moves too, and regardless of IsNotifying.
        PropertyChanged?.Invoke(this, CountString);
    }
}
