/*
 * Turns the file names in one folder per AudioUsage value into lines of C# constants, returned as
 * text or appended to a given builder. ClipsIn picks and sorts the files, and a folder that does
 * not exist adds no lines.
 */
using System.Text;

namespace Velmora.Brenhold;

/// <summary>For developers: writes the constants of <see cref="AudioName"/> from the folders of recorded clips.</summary>
public static class AudioNameTable
{
    private const string EditorFolder = "Assets/Audio";

    public static string OutputAudioEnum(string projectFolder = ".")
    {
        var table = new StringBuilder();
        OutputAudioEnum(table, projectFolder);
        return table.ToString();
    }

    public static void OutputAudioEnum(StringBuilder table, string projectFolder = ".")
    {
        foreach (var usage in new[] { AudioUsage.Common, AudioUsage.InGameAudio, AudioUsage.MainMenuAudio })
        {
            foreach (string clip in ClipsIn(Path.Combine(projectFolder, EditorFolder, usage.ToString())))
            {
                // Only the first letter changes, so "kidCry" yields KidCry = "kidCry". ClipsIn
                // drops empty names, which clip[0] relies on.
                string constant = char.ToUpperInvariant(clip[0]) + clip[1..];
                table.Append($"[AudioName(AudioUsage.{usage})] public const string {constant} = \"{clip}\";\n");
            }
        }
    }

    /// <summary>
    /// Ordinal sorting keeps the output the same on every machine.
    /// </summary>
    private static IEnumerable<string> ClipsIn(string folder) => (Directory.Exists(folder) ? Directory.GetFiles(folder) : [])
        .Where(file => Path.GetExtension(file) is ".mp3" or ".wav")
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(clip => clip.Length > 0)
        .Order(StringComparer.Ordinal);
}
