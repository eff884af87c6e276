using System.Text.Json;

namespace Velmora.Tools;

/// <summary>
/// Every JSON file is strict JSON. The game's reader lets a raw line break in a text or a trailing comma pass, which the scripts and
/// editors that change the tables refuse.
/// </summary>
internal sealed class StrictJsonCheck : ICheck
{
    public IEnumerable<string> Faults(BuiltContent content)
    {
        foreach (string path in content.Store.List("", ".json"))
        {
            string file = $"{path}.json";
            if (FaultOf(File.ReadAllBytes(content.Store.FindFile(file)!)) is { } fault)
            {
                yield return $"{file}:{fault.Line}: not strict JSON: {fault.Message}";
            }
        }
    }

    /// <summary>The first line that strict JSON refuses, counted from 1, and why; a byte order mark counts, as such readers refuse it.</summary>
    private static (long Line, string Message)? FaultOf(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            return null;
        }
        catch (JsonException error)
        {
            // Its message ends with the place, which the fault gives first.
            return ((error.LineNumber ?? 0) + 1, error.Message.Split(" LineNumber:")[0].Trim());
        }
    }
}
