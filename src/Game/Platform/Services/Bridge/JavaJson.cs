using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Velmora.Brenhold;

/// <summary>Reads what the Java side sends.</summary>
internal static class JavaJson
{
    /// <summary>False, after an error line, for a text that holds no such record.</summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record)
    {
        string problem = "it is empty";
        try
        {
            if (JsonExtension.FromJson(json ?? "", typeof(T)) is T value)
            {
                record = value;
                return true;
            }
        }
        catch (JsonException error)
        {
            problem = error.Message;
        }

        Log.Error($"Dropped a message that is no {typeof(T).Name}: {problem}");
        record = default;
        return false;
    }
}
