/*
 * Has SoundGenerator write into the Audio folder under the shipped content, then prints the count
 * it returns; only an exception prevents success.
 */
namespace Velmora.Tools;

/// <summary>Makes the files in "content/Audio" anew.</summary>
internal sealed class SoundsVerb : IVerb
{
    public string Usage => "sounds";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        string folder = Path.Combine(ContentStore.FindShippedFolder(), "Audio");
        output.WriteLine($"{SoundGenerator.WriteAll(folder)} sounds written to {folder}");
        return true;
    }
}
