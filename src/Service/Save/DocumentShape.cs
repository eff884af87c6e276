using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Velmora.Brenhold;

/// <summary>
/// Tells whether a sealed JSON text is the document it is read as. Any object would otherwise pass for any document, so a file
/// under the wrong name, or an empty one, would load as a new player and then push the good copy out of the backup.
/// </summary>
internal static class DocumentShape
{
    private static readonly IContractResolver resolver = JsonSerializer.CreateDefault().ContractResolver;
    private static readonly ConcurrentDictionary<Type, Members?> shapes = new();

    /// <summary>The document, or an <see cref="InvalidDataException"/> that says what is wrong with it.</summary>
    public static T Read<T>(string json) where T : class
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.ReadFrom(reader);
        if (shapes.GetOrAdd(typeof(T), MembersOf) is not { } shape)
        {
            return JsonExtension.FromJson<T>(json) ?? throw Wrong<T>("it is null");
        }

        if (tree is not JObject fields)
        {
            throw Wrong<T>($"it is {tree.Type}");
        }

        // Every member is written, so a file that lacks one was not written as this document. A new member needs a format upgrade.
        if (shape.All.FirstOrDefault(member => !fields.ContainsKey(member.PropertyName!)) is { } missing)
        {
            throw Wrong<T>($"it has no {missing.PropertyName}");
        }

        // A null where the document never holds one, such as a collection, would stop the game further on.
        var document = JsonExtension.FromJson<T>(json)!;
        return shape.NeverNull.FirstOrDefault(member => member.ValueProvider!.GetValue(document) is null)
            is { } empty ? throw Wrong<T>($"its {empty.PropertyName} is null") : document;
    }

    /// <summary>
    /// Reads a new document of the kind once, so that the first real read finds the reader's knowledge of its members made.
    /// Safe on any thread.
    /// </summary>
    public static void Prepare<T>() where T : class, new()
    {
        try
        {
            Read<T>(JsonExtension.ToJson(new T()));
        }
        catch (InvalidDataException)
        {
            // A new document may leave out what a written one holds; its members are known all the same.
        }
    }

    private static Members? MembersOf(Type type)
    {
        if (resolver.ResolveContract(type) is not JsonObjectContract contract)
        {
            return null;
        }

        var all = contract.Properties.Where(member => member is { Ignored: false, Readable: true }).ToList();
        return new Members(all, [.. all.Where(member => NeverNull(type, member))]);
    }

    /// <summary>A text may be null in the format, whatever the class says; a collection or a record may not.</summary>
    private static bool NeverNull(Type type, JsonProperty member)
    {
        var nullability = new NullabilityInfoContext();
        return type.GetMember(member.UnderlyingName!, BindingFlags.Public | BindingFlags.Instance).FirstOrDefault() switch
        {
            PropertyInfo property => HoldsRecords(property.PropertyType) && nullability.Create(property).ReadState == NullabilityState.NotNull,
            FieldInfo field => HoldsRecords(field.FieldType) && nullability.Create(field).ReadState == NullabilityState.NotNull,
            _ => false,
        };
    }

    private static bool HoldsRecords(Type type) => !type.IsValueType && type != typeof(string);

    private sealed record Members(List<JsonProperty> All, List<JsonProperty> NeverNull);

    private static InvalidDataException Wrong<T>(string why) => new($"The file is not a {typeof(T).Name} document: {why}.");
}
