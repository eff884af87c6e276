using System.Runtime.InteropServices;

namespace Velmora.Tools;

/// <summary>Synthesises all of the game's sounds, the same each time.</summary>
internal static class SoundGenerator
{
    private const double EffectLevel = 0.11;

    /// <summary>What goes on and on seems louder than it is.</summary>
    private const double LoopLevel = 0.08;

    /// <summary>Writes a WAV file for each sound and returns their number.</summary>
    public static int WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        (string Name, Sound Sound)[] sounds = [.. Effects.All, ("music", Music.Compose())];
        foreach (var (name, sound) in sounds)
        {
            WriteWave(Path.Combine(folder, $"{name}.wav"), sound.Render(sound.IsLoop ? LoopLevel : EffectLevel));
        }

        return sounds.Length;
    }

    private static void WriteWave(string path, ReadOnlySpan<short> samples)
    {
        const short Plain = 1, Channels = 1, BytesPerSample = sizeof(short), BitsPerSample = 16;
        const int FormatSize = 16, HeaderSize = 36;
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderSize + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Plain);
        file.Write(Channels);
        file.Write(Mixer.SampleRate);
        file.Write(Mixer.SampleRate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }
}
