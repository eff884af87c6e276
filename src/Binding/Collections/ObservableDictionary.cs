/*
 * Reads go straight to an inner dictionary; writes change it first and then call Raise, so
 * listeners see the new state. Raise announces the four property names and then, unless
 * IsNotifying is off, the collection change. Calls that alter nothing, such as setting an equal
 * value or clearing an empty dictionary, raise nothing.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Change = Velmora.DataBinding.NotifyCollectionChangedAction;

namespace Velmora.DataBinding;

/// <summary>A dictionary that reports its changed properties, and then the change itself with key-value pairs as items.</summary>
public class ObservableDictionary<TKey, TValue>
    : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, INotifyCollectionChanged, INotifyPropertyChanged
    where TKey : notnull
{
    private const string CountString = "Count";
    private const string IndexerName = "Item[]";
    private const string KeysName = "Keys";
    private const string ValuesName = "Values";

    private readonly Dictionary<TKey, TValue> dictionary = [];

    public event NotifyCollectionChangedEventHandler? CollectionChanged;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>Gates <see cref="CollectionChanged"/> only.</summary>
    public bool IsNotifying { get; set; } = true;

    public int Count => dictionary.Count;

    public bool IsReadOnly => false;

    public ICollection<TKey> Keys => dictionary.Keys;

    public ICollection<TValue> Values => dictionary.Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    /// <summary>
    /// Gives access to the pair-based members, which Dictionary implements only explicitly.
    /// </summary>
    private ICollection<KeyValuePair<TKey, TValue>> Pairs => dictionary;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        // A new key goes through Add and is reported as added; a known key is reported as
        // replaced, and only if its value differs.
        set
        {
            if (!dictionary.TryGetValue(key, out var previous))
            {
                Add(key, value);
            }
            else if (!Equals(previous, value))
            {
                dictionary[key] = value;
                Raise(new(Change.Replace, KeyValuePair.Create(key, value), KeyValuePair.Create(key, previous)));
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        RequireAbsent(key);
        dictionary.Add(key, value);
        Raise(new(Change.Add, item: KeyValuePair.Create(key, value)));
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    /// <summary>Adds all the pairs as one change, or none of them if a key is taken.</summary>
    public void AddRange(IDictionary<TKey, TValue> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        // The copy is what listeners receive, so it doesn't change when the caller's dictionary
        // does.
        List<KeyValuePair<TKey, TValue>> added = [.. items];
        if (added.Count > 0)
        {
            // Checks all keys before the first insertion, so that a taken key throws with nothing
            // added and nothing raised.
            added.ForEach(pair => RequireAbsent(pair.Key));
            added.ForEach(Pairs.Add);
            Raise(new(Change.Add, items: added));
        }
    }

    public bool Remove(TKey key)
    {
        // Takes the removed value along, since the reported pair needs it. KeyValuePair is a
        // struct and ItemIdentity compares those by equality, so a listener can find its item by
        // this newly made pair.
        bool removed = dictionary.Remove(key, out var value);
        if (removed)
        {
            Raise(new(Change.Remove, item: KeyValuePair.Create(key, value!)));
        }

        return removed;
    }

    /// <summary>
    /// Removes only if the value matches too: with a=1 stored, removing the pair a=2 returns false.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public void Clear()
    {
        if (Count > 0)
        {
            dictionary.Clear();
            // A reset carries no items, so listeners must read the dictionary again.
            Raise(new(Change.Reset));
        }
    }

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public bool Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RequireAbsent(TKey key)
    {
        if (ContainsKey(key))
        {
            throw new ArgumentException("An item with the same key has already been added.");
        }
    }

    private void Raise(NotifyCollectionChangedEventArgs change)
    {
        // Raised even when IsNotifying is off; a replacement also announces Count, though it stays
        // the same.
        foreach (string name in (ReadOnlySpan<string>)[CountString, IndexerName, KeysName, ValuesName])
        {
            PropertyChanged?.Invoke(this, name);
        }

        if (IsNotifying)
        {
            CollectionChanged?.Invoke(this, change);
        }
    }
}
