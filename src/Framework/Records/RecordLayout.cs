using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora;

/// <summary>The wire form of one <see cref="TrackedRecord"/> class, worked out once from its properties.</summary>
internal sealed class RecordLayout
{
    private const int MostValues = 16;

    private static readonly ConcurrentDictionary<Type, RecordLayout> byType = new();

    /// <summary>By the dictionary's closed interface type: makes the delta of one record's dictionary.</summary>
    private static readonly ConcurrentDictionary<Type, Func<TrackedRecord, PropertyInfo, IMessage>> deltaMakers = new();

    private readonly Type type;

    private RecordLayout(Type type)
    {
        this.type = type;
        foreach (var property in PropertiesOf(type))
        {
            var held = property.PropertyType;
            if (held.IsAssignableTo(typeof(IMessage)))
            {
                Children.Add(owner => (IMessage)property.GetValue(owner)!);
            }
            else if (held.GetInterfaces().Prepend(held).FirstOrDefault(IsDictionary) is { } dictionary)
            {
                int slot = Children.Count;
                var makeDelta = deltaMakers.GetValueOrDefault(dictionary) ?? throw new InvalidOperationException(
                    $"{type.Name}.{property.Name}: name its kind of dictionary with TrackedRecord.Holds in the static constructor of {type.Name}.");
                Children.Add(owner => owner.Deltas[slot] ??= makeDelta(owner, property));
            }
            else if (property.CanWrite)
            {
                Values.Add(held.IsEnum || MessageBufferExtension.IsSerializableType(held)
                    ? property
                    : throw new InvalidOperationException($"{type.Name}.{property.Name} has no wire form; mark it [MessageIgnore]."));
            }
        }

        if (Values.Count > MostValues)
        {
            throw new InvalidOperationException($"{type.Name} has more than {MostValues} value fields.");
        }
    }

    /// <summary>The value fields; the index of each is its bit in the mask.</summary>
    public List<PropertyInfo> Values { get; } = [];

    /// <summary>What follows the values on every write: a record's nested records and the deltas of its dictionaries.</summary>
    public List<Func<TrackedRecord, IMessage>> Children { get; } = [];

    /// <summary>The width of the mask on the wire.</summary>
    public int MaskBytes => (Values.Count + 7) / 8;

    public static void AddDictionary<TKey, TValue>()
        where TKey : notnull
        where TValue : class, IMessage, IMarkable, new() =>
        deltaMakers.TryAdd(typeof(IDictionary<TKey, TValue>), static (owner, property) => new DictionaryDelta<TKey, TValue>(owner, property));

    public static RecordLayout Of(Type type) => byType.GetOrAdd(type, static type => new RecordLayout(type));

    public int BitOf(string propertyName)
    {
        for (int bit = 0; bit < Values.Count; bit++)
        {
            if (Values[bit].Name == propertyName)
            {
                return bit;
            }
        }

        throw new InvalidOperationException($"{type.Name}.{propertyName} is not a value field.");
    }

    private static bool IsDictionary(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IDictionary<,>);

    /// <summary>In the order of their wire positions; those of a base class come first.</summary>
    private static IEnumerable<PropertyInfo> PropertiesOf(Type type)
    {
        if (type == typeof(TrackedRecord))
        {
            return [];
        }

        var declared = type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(property => !property.IsDefined(typeof(MessageIgnoreAttribute)))
            .Select(property => (property, position: property.GetCustomAttribute<WireAttribute>()?.Position
                ?? throw new InvalidOperationException($"{type.Name}.{property.Name} has no [Wire] position; give it one or mark it [MessageIgnore].")))
            .OrderBy(entry => entry.position)
            .ToList();
        for (int i = 0; i < declared.Count; i++)
        {
            if (declared[i].position != i)
            {
                throw new InvalidOperationException($"The [Wire] positions of {type.Name} must run from 0 without a gap or a repeat.");
            }
        }

        return PropertiesOf(type.BaseType!).Concat(declared.Select(entry => entry.property));
    }

    /// <summary>One record's dictionary with its snapshot, which stays when the whole dictionary is replaced.</summary>
    private sealed class DictionaryDelta<TKey, TValue>(TrackedRecord owner, PropertyInfo property) : IMessage
        where TKey : notnull
        where TValue : class, IMessage, IMarkable, new()
    {
        private readonly Dictionary<TKey, TValue> snapshot = [];

        private IDictionary<TKey, TValue> Current => (IDictionary<TKey, TValue>)property.GetValue(owner)!;

        public void Serialize(MessageBuffer buffer) => buffer.WriteMessageDictionaryDelta(Current, snapshot);

        public void Deserialize(MessageBuffer buffer) => buffer.ReadMessageDictionaryDelta(Current);
    }
}
