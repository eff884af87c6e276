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

    /// <summary>The document, or an <see cref="InvalidDataException"/> that says what is wrong with it.</summary>
    public static T Read<T>(string json) where T : class
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var tree = JToken.ReadFrom(reader);
        if (resolver.ResolveContract(typeof(T)) is not JsonObjectContract contract)
        {
            return JsonExtension.FromJson<T>(json) ?? throw Wrong<T>("it is null");
        }

        if (tree is not JObject fields)
        {
            throw Wrong<T>($"it is {tree.Type}");
        }

        // Every member is written, so a file that lacks one was not written as this document. A new member needs a format upgrade.
        var members = contract.Properties.Where(member => member is { Ignored: false, Readable: true }).ToList();
        if (members.FirstOrDefault(member => !fields.ContainsKey(member.PropertyName!)) is { } missing)
        {
            throw Wrong<T>($"it has no {missing.PropertyName}");
        }

        // A null where the document never holds one, such as a collection, would stop the game further on.
        var document = JsonExtension.FromJson<T>(json)!;
        return members.FirstOrDefault(member => NeverNull(typeof(T), member) && member.ValueProvider!.GetValue(document) is null)
            is { } empty ? throw Wrong<T>($"its {empty.PropertyName} is null") : document;
    }

    private static bool NeverNull(Type type, JsonProperty member)
    {
        var nullability = new NullabilityInfoContext();
        return type.GetMember(member.UnderlyingName!, BindingFlags.Public | BindingFlags.Instance).FirstOrDefault() switch
        {
            PropertyInfo property => !property.PropertyType.IsValueType && nullability.Create(property).ReadState == NullabilityState.NotNull,
            FieldInfo field => !field.FieldType.IsValueType && nullability.Create(field).ReadState == NullabilityState.NotNull,
            _ => false,
        };
    }

    private static InvalidDataException Wrong<T>(string why) => new($"The file is not a {typeof(T).Name} document: {why}.");
}
