using System.Collections;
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

        // Every member is written, so a file that lacks one was not written as this document.
        var members = contract.Properties.Where(member => member is { Ignored: false, Readable: true }).ToList();
        if (members.FirstOrDefault(member => !fields.ContainsKey(member.PropertyName!)) is { } missing)
        {
            throw Wrong<T>($"it has no {missing.PropertyName}");
        }

        var document = JsonExtension.FromJson<T>(json)!;
        return members.FirstOrDefault(member => IsCollection(member.PropertyType) && member.ValueProvider!.GetValue(document) is null)
            is { } empty ? throw Wrong<T>($"its {empty.PropertyName} is null") : document;
    }

    private static bool IsCollection(Type? type) => type != typeof(string) && typeof(IEnumerable).IsAssignableFrom(type);

    private static InvalidDataException Wrong<T>(string why) => new($"The file is not a {typeof(T).Name} document: {why}.");
}
