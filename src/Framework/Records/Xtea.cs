using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Velmora;

/// <summary>The XTEA block cipher with 32 cycles, on big-endian words, working in place.</summary>
internal sealed class Xtea(uint[] key)
{
    public const int BlockSize = 8;

    private const int Cycles = 32;
    private const uint Delta = 0x9E3779B9;

    /// <summary>The key is the start of the text's SHA-1 digest, as four little-endian words.</summary>
    public static Xtea FromText(string keyText)
    {
        byte[] digest = SHA1.HashData(Encoding.UTF8.GetBytes(keyText));
        return new Xtea([.. digest.Chunk(sizeof(uint)).Take(4).Select(word => BinaryPrimitives.ReadUInt32LittleEndian(word))]);
    }

    public void Encipher(Span<byte> blocks)
    {
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            var (left, right) = Load(blocks);
            for (uint cycle = 0, sum = 0; cycle < Cycles; cycle++)
            {
                left += Mix(right, sum, sum);
                sum += Delta;
                right += Mix(left, sum, sum >> 11);
            }

            Store(blocks, left, right);
        }
    }

    public void Decipher(Span<byte> blocks)
    {
        for (; !blocks.IsEmpty; blocks = blocks[BlockSize..])
        {
            var (left, right) = Load(blocks);
            for (uint cycle = 0, sum = unchecked(Delta * Cycles); cycle < Cycles; cycle++)
            {
                right -= Mix(left, sum, sum >> 11);
                sum -= Delta;
                left -= Mix(right, sum, sum);
            }

            Store(blocks, left, right);
        }
    }

    private static (uint Left, uint Right) Load(ReadOnlySpan<byte> block) =>
        (BinaryPrimitives.ReadUInt32BigEndian(block), BinaryPrimitives.ReadUInt32BigEndian(block[sizeof(uint)..]));

    private static void Store(Span<byte> block, uint left, uint right) =>
        BinaryPrimitives.WriteUInt64BigEndian(block, ((ulong)left << 32) | right);

    private uint Mix(uint word, uint sum, uint keyIndex) => (((word << 4) ^ (word >> 5)) + word) ^ (sum + key[keyIndex & 3]);
}
