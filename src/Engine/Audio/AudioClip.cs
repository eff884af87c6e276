/*
 * Turns a WAV file into samples and a rate when either is first needed, then keeps the pair.
 * Samples, SampleRate and Length go through Wave, which has Decode walk the file's chunks and
 * turns its null into a ContentException.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>A sound from a 16-bit mono WAV file, read on first use. Content writes its path below "Audio".</summary>
public sealed class AudioClip(ContentFile file) : IContentValue<AudioClip>
{
    private (short[] Samples, int Rate)? wave;

    public AudioClip(string path)
        : this(ContentFile.OnDisk(path))
    {
    }

    public string Name { get; } = file.Name;

    public ReadOnlySpan<short> Samples => Wave.Samples;

    public int SampleRate => Wave.Rate;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>
    /// A failed decode stores nothing, so the next access reads the file again and throws again.
    /// </summary>
    private (short[] Samples, int Rate) Wave => wave ??= Decode(file.Read())
        ?? throw new ContentException($"Audio/{Name}.wav: not a whole 16-bit mono WAV file");

    static AudioClip IContentValue<AudioClip>.Read(ContentNode node, ValueReader reader) =>
        reader.Store.FindSound(node.Text) ?? throw node.Error($"unknown sound '{node.Text}'");

    private static (short[], int)? Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes.StartsWith("RIFF"u8) || !bytes[8..].StartsWith("WAVE"u8))
        {
            return null;
        }

        int rate = 0;
        for (var rest = bytes[12..]; rest.Length >= 8;)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(rest[4..]);
            // Subtracting from the remaining length avoids the overflow that adding 8 to a huge
            // size could cause.
            if (size < 0 || size > rest.Length - 8)
            {
                break;
            }

            // The format chunk: plain samples, one channel, the rate, two sizes that follow from the rest, 16 bits.
            var body = rest.Slice(8, size);
            if (rest.StartsWith("fmt "u8) && body is [1, 0, 1, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..])
            {
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (rest.StartsWith("data"u8) && rate > 0 && size >= sizeof(short))
            {
                // The cast drops an odd last byte, so 5 bytes give 2 samples.
                return (MemoryMarshal.Cast<byte, short>(body).ToArray(), rate);
            }

            // Chunks are padded to an even length: a size of 5 moves on by 14. The minimum covers
            // a file that ends without its padding byte.
            rest = rest[Math.Min(rest.Length, 8 + size + (size % 2))..];
        }

        return null;
    }
}
