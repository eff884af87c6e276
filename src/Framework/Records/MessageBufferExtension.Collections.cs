/*
 * Codes collections and dictionaries as items in a MessageBuffer and reads them back. The public
 * methods only choose how one item is coded; the shared loops WriteItems and ReadItems handle the
 * count, and WriteEntries and Keyed put the key in front of a dictionary value. A reader must be
 * the counterpart of the writer used, because the count does not say which form of item follows.
 * Reading into a given collection replaces its content, except in PopulateMessageDictionary, which
 * updates records already held.
 */
namespace Velmora;

// Collections and dictionaries: a 16-bit count, then each item. "Primitive" items are boxed values, "Message" items are
// records, and the others are objects. Keys are always boxed values.
public static partial class MessageBufferExtension
{
    public static void WritePrimitiveCollection<T>(this MessageBuffer buffer, ICollection<T> collection) =>
        buffer.WriteItems(collection, item => buffer.WriteBoxedObject(item));

    public static void WriteCollection<T>(this MessageBuffer buffer, ICollection<T> collection) =>
        buffer.WriteItems(collection, item => buffer.WriteObject(item));

    public static void WriteMessageCollection<T>(this MessageBuffer buffer, ICollection<T> collection) where T : IMessage =>
        buffer.WriteItems(collection, item => item.Serialize(buffer));

    public static void ReadPrimitiveCollection<T>(this MessageBuffer buffer, ICollection<T> collection) =>
        buffer.ReadItems(collection, ReadBoxedObject<T>);

    public static List<T> ReadPrimitiveCollection<T>(this MessageBuffer buffer) =>
        buffer.ReadItems(new List<T>(), ReadBoxedObject<T>);

    public static void ReadCollection<T>(this MessageBuffer buffer, ICollection<T> collection) =>
        buffer.ReadItems(collection, ReadItem<T>);

    public static List<T> ReadCollection<T>(this MessageBuffer buffer) => buffer.ReadItems(new List<T>(), ReadItem<T>);

    /// <summary>
    /// Creates a new T for each item, so records held before are dropped rather than refilled.
    /// </summary>
    public static void ReadMessageCollection<T>(this MessageBuffer buffer, ICollection<T> collection) where T : IMessage, new() =>
        buffer.ReadItems(collection, ReadNewMessage<T>);

    public static void WritePrimitiveDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary) =>
        buffer.WriteEntries(dictionary, value => buffer.WriteBoxedObject(value));

    public static void WriteDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary) =>
        buffer.WriteEntries(dictionary, value => buffer.WriteObject(value));

    /// <summary>
    /// The record's own Serialize decides the bits after the key. No length is stored, so the
    /// reading side must consume exactly what was written.
    /// </summary>
    public static void WriteMessageDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary)
        where TValue : IMessage => buffer.WriteEntries(dictionary, value => value.Serialize(buffer));

    public static void ReadPrimitiveDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary) =>
        buffer.ReadItems(dictionary, Keyed<TKey, TValue>(ReadBoxedObject<TValue>));

    public static Dictionary<TKey, TValue> ReadPrimitiveDictionary<TKey, TValue>(this MessageBuffer buffer) where TKey : notnull =>
        buffer.ReadItems(new Dictionary<TKey, TValue>(), Keyed<TKey, TValue>(ReadBoxedObject<TValue>));

    public static void ReadDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary) =>
        buffer.ReadItems(dictionary, Keyed<TKey, TValue>(ReadItem<TValue>));

    public static Dictionary<TKey, TValue> ReadDictionary<TKey, TValue>(this MessageBuffer buffer) where TKey : notnull =>
        buffer.ReadItems(new Dictionary<TKey, TValue>(), Keyed<TKey, TValue>(ReadItem<TValue>));

    /// <summary>Replaces the dictionary's content by new records.</summary>
    public static void ReadMessageDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary)
        where TValue : IMessage, new() => buffer.ReadItems(dictionary, Keyed<TKey, TValue>(ReadNewMessage<TValue>));

    /// <summary>Reads each entry into the record that the dictionary already holds under its key.</summary>
    public static void PopulateMessageDictionary<TKey, TValue>(this MessageBuffer buffer, IDictionary<TKey, TValue> dictionary)
        where TValue : IMessage
    {
        for (int left = buffer.ReadUInt16(); left > 0; left--)
        {
            var key = buffer.ReadBoxedObject<TKey>();
            // An unknown key ends the read, since the size of its record is not stored and its
            // bits could not be skipped. Entries before it stay updated.
            var record = dictionary.TryGetValue(key, out var held) ? held : throw new ArgumentException($"Invalid key {key}");
            // The record is filled in place and not stored back, so the change reaches the
            // dictionary only when TValue is a class.
            record.Deserialize(buffer);
        }
    }

    private static void WriteItems<T>(this MessageBuffer buffer, ICollection<T> items, Action<T> write)
    {
        // The cast picks the 16-bit overload that ReadUInt16 matches. A count of 65535 still fits;
        // 65536 throws before anything is written.
        buffer.Write(items.Count <= ushort.MaxValue ? (ushort)items.Count : throw new ArgumentException("Count exceed max value"));
        foreach (var item in items)
        {
            write(item);
        }
    }

    private static void WriteEntries<TKey, TValue>(
        this MessageBuffer buffer, IDictionary<TKey, TValue> entries, Action<TValue> write) =>
        buffer.WriteItems(entries, entry =>
        {
            buffer.WriteBoxedObject(entry.Key);
            write(entry.Value);
        });

    private static TItems ReadItems<TItems, T>(this MessageBuffer buffer, TItems items, Func<MessageBuffer, T> read)
        where TItems : ICollection<T>
    {
        // The count is read before the clearing, so a buffer too short for it throws with the old
        // content intact. A failure in a later item leaves the items read so far.
        int count = buffer.ReadUInt16();
        items.Clear();
        for (int i = 0; i < count; i++)
        {
            // For a Dictionary this adds a pair, and a key repeated in the message throws.
            items.Add(read(buffer));
        }

        return items;
    }

    /// <summary>
    /// Arguments are evaluated left to right, so the key is read before the value, as WriteEntries
    /// puts them.
    /// </summary>
    private static Func<MessageBuffer, KeyValuePair<TKey, TValue>> Keyed<TKey, TValue>(Func<MessageBuffer, TValue> readValue) =>
        buffer => new(buffer.ReadBoxedObject<TKey>(), readValue(buffer));

    /// <summary>
    /// A null from ReadObject is passed on as an item; the ! only quiets the compiler.
    /// </summary>
    private static T ReadItem<T>(MessageBuffer buffer) => buffer.ReadObject<T>()!;

    private static T ReadNewMessage<T>(MessageBuffer buffer) where T : IMessage, new()
    {
        var record = new T();
        record.Deserialize(buffer);
        return record;
    }
}
