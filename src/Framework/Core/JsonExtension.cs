using Newtonsoft.Json;
using Newtonsoft.Json.Bson;

namespace Velmora;

/// <summary>Conversions to and from JSON and BSON. Text that does not parse throws a <see cref="JsonException"/>.</summary>
public static class JsonExtension
{
    private static readonly JsonSerializerSettings withTypeNames = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = OwnTypes.Binder,
    };

    /// <summary>Compact unless told otherwise, with enumerations as numbers unless a converter writes their names.</summary>
    public static string ToJson(object? obj, Formatting formatting = Formatting.None, params JsonConverter[] converters) =>
        JsonConvert.SerializeObject(obj, formatting, converters);

    /// <summary>Adds a type name wherever a value's class differs from the declared one.</summary>
    public static string ToJsonWithTypeName(object? obj) => JsonConvert.SerializeObject(obj, withTypeNames);

    /// <summary>An untyped tree.</summary>
    public static object? FromJson(string json) => JsonConvert.DeserializeObject(json);

    public static object? FromJson(string json, Type type, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject(json, type, converters);

    public static T? FromJson<T>(string json, params JsonConverter[] converters) =>
        JsonConvert.DeserializeObject<T>(json, converters);

    /// <summary>Honours type names, as long as they name the program's own types.</summary>
    public static T? FromJsonWithTypeName<T>(string json) => JsonConvert.DeserializeObject<T>(json, withTypeNames);

    public static void PopulateFromJson(object obj, string json) => JsonConvert.PopulateObject(json, obj);

    /// <summary>A deep copy through JSON.</summary>
    public static T Clone<T>(T obj) => FromJson<T>(ToJson(obj))!;

    public static byte[]? ToBson(object? obj)
    {
        if (obj is null)
        {
            return null;
        }

        using var stream = new MemoryStream();
        using var writer = new BsonDataWriter(stream);
        new JsonSerializer().Serialize(writer, obj);
        return stream.ToArray();
    }

    public static object? FromBson(byte[]? bytes, Type type) => ReadBson(bytes, type, rootIsArray: false);

    public static T? FromBson<T>(byte[]? bytes) => FromBson(bytes, typeof(T)) is T value ? value : default;

    public static object? FromBsonCollection(byte[]? bytes, Type type) => ReadBson(bytes, type, rootIsArray: true);

    /// <typeparam name="T">The collection's type.</typeparam>
    public static T? FromBsonCollection<T>(byte[]? bytes) => FromBsonCollection(bytes, typeof(T)) is T value ? value : default;

    /// <summary>Written as a list of pairs, so that the keys need not be texts.</summary>
    public static byte[]? ToBsonDictionary<TKey, TValue>(IDictionary<TKey, TValue>? dictionary) => ToBson(dictionary?.ToList());

    public static Dictionary<TKey, TValue>? FromBsonDictionary<TKey, TValue>(byte[]? bytes) where TKey : notnull =>
        FromBsonCollection<List<KeyValuePair<TKey, TValue>>>(bytes)?.ToDictionary();

    private static object? ReadBson(byte[]? bytes, Type type, bool rootIsArray)
    {
        if (bytes is null)
        {
            return null;
        }

        BsonShape.Check(bytes);
        using var reader = new BsonDataReader(new MemoryStream(bytes)) { ReadRootValueAsArray = rootIsArray };
        return new JsonSerializer().Deserialize(reader, type);
    }
}
