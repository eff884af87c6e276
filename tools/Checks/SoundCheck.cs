/*
 * Walks the YAML of each file that was built, collects the values under keys that name a sound,
 * and reports those without a WAV file under Audio.
 */
namespace Velmora.Tools;

/// <summary>Every sound that content names exists. The game itself passes over an unknown one in silence.</summary>
internal sealed class SoundCheck : ICheck
{
    /// <summary>
    /// Empty names and those that begin with '$' are passed over.
    /// </summary>
    public IEnumerable<string> Faults(BuiltContent content) =>
        content.Trees.Select(tree => tree.File).Distinct()
            .SelectMany(file => NamesIn(content.Store.FindYaml(Path.ChangeExtension(file, null))!))
            .Where(name => name.Scalar is [not '$', ..] && content.Store.FindFile($"Audio/{name.Scalar}.wav") is null)
            .Select(name => name.Error($"unknown sound '{name.Scalar}'").Message);

    private static IEnumerable<ContentNode> NamesIn(ContentNode node) =>
        (node.List ?? []).SelectMany(NamesIn)
            .Concat((node.Map ?? []).SelectMany(entry => NamesASound(entry.Key, node) ? [entry.Value] : NamesIn(entry.Value)));

    /// <summary>
    /// The key "with" counts only beside its call: "call: Sound.Play" with "with: click" yields
    /// click.
    /// </summary>
    private static bool NamesASound(string key, ContentNode parent) =>
        key is "sound" or "toulanName" or "audioQiuName"
        || key.EndsWith("AudioName", StringComparison.OrdinalIgnoreCase)
        || (key == "with" && parent.Find("call")?.Scalar == "Sound.Play");
}
