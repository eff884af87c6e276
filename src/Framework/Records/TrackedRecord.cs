using System.Reflection;
using System.Runtime.CompilerServices;

namespace Velmora;

/// <summary>
/// A record that sends only what has changed since it was last written. Its public properties, in the order of their <see cref="WireAttribute"/>, are its
/// wire form: a mask, the marked values, then every nested record and a delta of every dictionary of records.
/// </summary>
/// <example><code>
/// [Wire(0)] public int Score { get; set => Set(ref field, value); }
/// [Wire(1)] public RankItemData Rank { get; set; } = new();
/// [Wire(2)] public Dictionary&lt;int, LevelState&gt; Levels { get; set; } = [];
/// </code></example>
public abstract class TrackedRecord : MarkableObject, IMessage
{
    private readonly RecordLayout layout;

    protected TrackedRecord() => layout = RecordLayout.Of(GetType());

    internal IMessage?[] Deltas => field ??= new IMessage?[layout.Children.Count];

    public void Serialize(MessageBuffer buffer)
    {
        for (int i = 0; i < layout.MaskBytes; i++)
        {
            buffer.Write((byte)(DirtyFlags >> (8 * i)));
        }

        foreach (var value in Marked(DirtyFlags))
        {
            buffer.WriteAs(value.PropertyType, value.GetValue(this));
        }

        DirtyFlags = 0;
        layout.Children.ForEach(child => child(this).Serialize(buffer));
    }

    /// <summary>Values go through their setters; nested records and dictionaries are changed in place.</summary>
    public void Deserialize(MessageBuffer buffer)
    {
        int mask = 0;
        for (int i = 0; i < layout.MaskBytes; i++)
        {
            mask |= buffer.ReadByte() << (8 * i);
        }

        foreach (var value in Marked(mask))
        {
            value.SetValue(this, buffer.ReadAs(value.PropertyType), BindingFlags.DoNotWrapExceptions, null, null, null);
        }

        layout.Children.ForEach(child => child(this).Deserialize(buffer));
    }

    /// <summary>
    /// Names a kind of dictionary of records that a record holds, from that record's static constructor. A compiled-ahead
    /// program has generic code only for the instances that its code names, so the deltas of such dictionaries are not made by reflection.
    /// </summary>
    public static void Holds<TKey, TValue>()
        where TKey : notnull
        where TValue : class, IMessage, IMarkable, new() => RecordLayout.AddDictionary<TKey, TValue>();

    /// <summary>Called on every set of a value, changed or not.</summary>
    public virtual void NotifyPropertyChanged(string? propertyName)
    {
    }

    /// <summary>The body of a value's setter: stores and marks a changed value, then notifies either way.</summary>
    protected void Set<T>(ref T storage, T value, [CallerMemberName] string propertyName = "")
    {
        SetProperty(ref storage, value, layout.BitOf(propertyName));
        NotifyPropertyChanged(propertyName);
    }

    private IEnumerable<PropertyInfo> Marked(int mask) => layout.Values.Where((_, bit) => (mask & (1 << bit)) != 0);
}
