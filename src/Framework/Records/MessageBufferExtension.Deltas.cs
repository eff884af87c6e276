/*
 * Sends the differences between live content and a snapshot of what was sent last, and applies
 * them on the reading side. A write method lets a Sync method find the differences and update the
 * snapshot, then writes removals before additions, with changed records last. A read method takes
 * the parts in that same order, so the reader's content must match the snapshot as it was before
 * the write. The snapshot belongs to the caller, who passes the same one to each write.
 */
namespace Velmora;

// Deltas: what was removed, what was added and, for records, what changed in place, each in ascending order.
// The writer keeps a snapshot of what it last sent, and every write brings that snapshot up to date.
public static partial class MessageBufferExtension
{
    public static void WriteMessageDictionaryDelta<TKey, TValue>(
        this MessageBuffer writer, IDictionary<TKey, TValue> newDictionary, IDictionary<TKey, TValue> oldKeyCollection)
        where TKey : notnull
        where TValue : class, IMessage, IMarkable
    {
        List<TKey> removed = [];
        Dictionary<TKey, TValue> added = [], updated = [];
        // Must run before the writes: it fills the three parts and marks added records as wholly
        // changed before they are serialized.
        SyncMessageDictionary(newDictionary, oldKeyCollection, added, removed, updated);
        writer.WritePrimitiveCollection(removed);
        writer.WriteMessageDictionary(added);
        writer.WriteMessageDictionary(updated);
    }

    public static void ReadMessageDictionaryDelta<TKey, TValue>(this MessageBuffer reader, IDictionary<TKey, TValue> dictionary)
        where TKey : notnull
        where TValue : IMessage, new()
    {
        // Removals and additions come first, as written; the updates then look up records by key
        // and throw if one is missing.
        reader.ApplyDelta(dictionary, ReadNewMessage<TValue>);
        reader.PopulateMessageDictionary(dictionary);
    }

    public static void WritePrimitiveDictionaryDelta<TKey, TValue>(
        this MessageBuffer writer, IDictionary<TKey, TValue> newDictionary, IDictionary<TKey, TValue> oldDictionary)
        where TKey : notnull => writer.WriteDelta(newDictionary, oldDictionary, useClone: false, WritePrimitiveDictionary);

    /// <summary>
    /// The snapshot holds clones because a value may be altered in place; with a shared reference
    /// both sides would change together and the difference would go unseen.
    /// </summary>
    public static void WriteDictionaryDelta<TKey, TValue>(
        this MessageBuffer writer, IDictionary<TKey, TValue> newDictionary, IDictionary<TKey, TValue> oldDictionary)
        where TKey : notnull => writer.WriteDelta(newDictionary, oldDictionary, useClone: true, WriteDictionary);

    public static void ReadPrimitiveDictionaryDelta<TKey, TValue>(this MessageBuffer reader, IDictionary<TKey, TValue> dictionary)
        where TKey : notnull => reader.ApplyDelta(dictionary, ReadBoxedObject<TValue>);

    public static void ReadDictionaryDelta<TKey, TValue>(this MessageBuffer reader, IDictionary<TKey, TValue> dictionary)
        where TKey : notnull => reader.ApplyDelta(dictionary, ReadItem<TValue>);

    public static void WritePrimitiveCollectionDelta<T>(
        this MessageBuffer writer, ICollection<T> newCollection, ICollection<T> oldCollection) =>
        writer.WriteListDelta(newCollection, oldCollection, useClone: false, WritePrimitiveCollection);

    public static void WriteCollectionDelta<T>(
        this MessageBuffer writer, ICollection<T> newCollection, ICollection<T> oldCollection) =>
        writer.WriteListDelta(newCollection, oldCollection, useClone: true, WriteCollection);

    /// <summary>
    /// Both arguments are read in full, left to right, before the collection is touched: removals
    /// first, as WriteListDelta writes them.
    /// </summary>
    public static void ReadPrimitiveCollectionDelta<T>(this MessageBuffer reader, ICollection<T> collection) =>
        Change(collection, reader.ReadPrimitiveCollection<T>(), reader.ReadPrimitiveCollection<T>());

    public static void ReadCollectionDelta<T>(this MessageBuffer reader, ICollection<T> collection) =>
        Change(collection, reader.ReadCollection<T>(), reader.ReadCollection<T>());

    /// <summary>Records are told apart by identity: a replaced one is removed and added, and an added one is marked whole.</summary>
    public static void SyncMessageDictionary<TKey, TValue>(
        IDictionary<TKey, TValue> newDictionary,
        IDictionary<TKey, TValue> oldDictionary,
        IDictionary<TKey, TValue> addedDictionary,
        ICollection<TKey> removedKeyList,
        IDictionary<TKey, TValue> updatedDictionary)
        where TValue : class, IMarkable
    {
        RemoveStale(newDictionary, oldDictionary, ReferenceEqualityComparer.Instance, removedKeyList);
        foreach (var (key, record) in InKeyOrder(newDictionary))
        {
            // Succeeds for keys that are new or were just removed as stale. The snapshot then
            // shares the live instance, so later changes inside it show only in DirtyFlags.
            if (oldDictionary.TryAdd(key, record))
            {
                // The receiver builds a new record for an added key, so it needs all the fields,
                // whatever was marked before.
                record.DirtyFlags = MarkableObject.AllDirty;
                addedDictionary.Add(key, record);
            }
            else if (record.DirtyFlags != 0)
            {
                updatedDictionary.Add(key, record);
            }
        }
    }

    /// <summary>Values are told apart by equality; with <paramref name="useClone"/> the old side keeps deep copies.</summary>
    public static void SyncDictionary<TKey, TValue>(
        IDictionary<TKey, TValue> newDictionary,
        IDictionary<TKey, TValue> oldDictionary,
        bool useClone,
        IDictionary<TKey, TValue> addedDictionary,
        ICollection<TKey> removedKeyList)
    {
        // A key still in the snapshot after this has an equal value, so the loop checks keys only.
        // A value changed from 1 to 2 under key 5 gives 5 as removed and 5 with 2 as added.
        RemoveStale(newDictionary, oldDictionary, EqualityComparer<TValue>.Default, removedKeyList);
        foreach (var (key, value) in InKeyOrder(newDictionary).Where(entry => !oldDictionary.ContainsKey(entry.Key)))
        {
            // The next call compares this copy with the live value by TValue's default equality,
            // so a class counts as unchanged only if its Equals looks at content.
            oldDictionary.Add(key, useClone ? JsonExtension.Clone(value) : value);
            addedDictionary.Add(key, value);
        }
    }

    /// <summary>The same over elements, which must be comparable. Each has at most one partner, so repeats count.</summary>
    public static void SyncCollection<T>(
        ICollection<T> newCollection, ICollection<T> oldCollection, bool useClone, ICollection<T> addedList, ICollection<T> removedList)
    {
        var order = Ascending<T>();
        // Sorted copies allow a merge in one pass. With old 1, 2, 2 and new 2, 3, the 1 is
        // removed, one 2 pairs off, the other 2 is removed and 3 is added.
        Queue<T> news = new(newCollection.Order(order)), olds = new(oldCollection.Order(order));
        while (news.Count + olds.Count > 0)
        {
            int side = news.Count == 0 ? -1 : olds.Count == 0 ? 1 : order.Compare(olds.Peek(), news.Peek());
            if (side == 0 && EqualityComparer<T>.Default.Equals(olds.Peek(), news.Peek()))
            {
                olds.Dequeue();
                news.Dequeue();
            }
            else if (side <= 0)
            {
                // Also reached when the order ties but Equals says no; the new item then meets the
                // next old one.
                removedList.Add(olds.Dequeue());
            }
            else
            {
                addedList.Add(news.Dequeue());
            }
        }

        // The whole lists are applied to the snapshot, so both must be empty on entry.
        Change(oldCollection, removedList, useClone ? addedList.Select(JsonExtension.Clone) : addedList);
    }

    /// <summary>Texts are ordered by code, so that a delta does not depend on the device's language.</summary>
    private static IComparer<T> Ascending<T>() => StringComparer.Ordinal as IComparer<T> ?? Comparer<T>.Default;

    /// <summary>
    /// A finished list, not a lazy query, so that RemoveStale can remove from the dictionary while
    /// looping over it.
    /// </summary>
    private static List<KeyValuePair<TKey, TValue>> InKeyOrder<TKey, TValue>(IDictionary<TKey, TValue> dictionary) =>
        [.. dictionary.OrderBy(entry => entry.Key, Ascending<TKey>())];

    private static void RemoveStale<TKey, TValue>(
        IDictionary<TKey, TValue> current, IDictionary<TKey, TValue> snapshot, IEqualityComparer<TValue> same, ICollection<TKey> gone)
    {
        foreach (var (key, sent) in InKeyOrder(snapshot))
        {
            if (!current.TryGetValue(key, out var value) || !same.Equals(sent, value))
            {
                snapshot.Remove(key);
                gone.Add(key);
            }
        }
    }

    private static void WriteDelta<TKey, TValue>(
        this MessageBuffer writer,
        IDictionary<TKey, TValue> current,
        IDictionary<TKey, TValue> snapshot,
        bool useClone,
        Action<MessageBuffer, IDictionary<TKey, TValue>> write)
        where TKey : notnull
    {
        List<TKey> removed = [];
        Dictionary<TKey, TValue> added = [];
        SyncDictionary(current, snapshot, useClone, added, removed);
        // Removed keys go out as boxed values; only the added values take the form that the write
        // argument chooses.
        writer.WritePrimitiveCollection(removed);
        write(writer, added);
    }

    private static void WriteListDelta<T>(
        this MessageBuffer writer,
        ICollection<T> current,
        ICollection<T> snapshot,
        bool useClone,
        Action<MessageBuffer, ICollection<T>> write)
    {
        List<T> removed = [], added = [];
        SyncCollection(current, snapshot, useClone, added, removed);
        // Without keys to name them, removed items are sent whole, in the same form as added ones.
        write(writer, removed);
        write(writer, added);
    }

    private static void ApplyDelta<TKey, TValue>(
        this MessageBuffer reader, IDictionary<TKey, TValue> dictionary, Func<MessageBuffer, TValue> readValue)
        where TKey : notnull
    {
        // Removals must come first: a changed value arrives as both, and adding to a Dictionary
        // throws while the old key is present.
        reader.ReadPrimitiveCollection<TKey>().ForEach(key => dictionary.Remove(key));
        foreach (var (key, value) in reader.ReadItems(new Dictionary<TKey, TValue>(), Keyed<TKey, TValue>(readValue)))
        {
            dictionary.Add(key, value);
        }
    }

    private static void Change<T>(ICollection<T> collection, IEnumerable<T> removed, IEnumerable<T> added)
    {
        foreach (var item in removed)
        {
            // Takes one equal item out of a list per call, so repeats are removed one by one.
            // Additions follow at a list's end; the sender's order is not carried over.
            collection.Remove(item);
        }

        foreach (var item in added)
        {
            collection.Add(item);
        }
    }
}
