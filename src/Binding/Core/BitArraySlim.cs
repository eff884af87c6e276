/*
 * Stores bits in 32-bit words, held in a single field or, above 32 bits, in an array. Reads and
 * writes reach both forms through Words, so the constructor alone chooses between them.
 */
namespace Velmora.DataBinding;

/// <summary>A fixed set of bits that needs no array for up to 32 of them.</summary>
public sealed class BitArraySlim
{
    private const int WordBits = 32;

    private readonly int[]? dataArray;
    private int data;

    public BitArraySlim(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        // Rounds up to whole words: 32 bits need no array, 33 to 64 take two words and 65 takes
        // three.
        dataArray = length > WordBits ? new int[((length - 1) / WordBits) + 1] : null;
    }

    public int Length { get; }

    public bool UseDataArray => dataArray is not null;

    private Span<int> Words => dataArray ?? new Span<int>(ref data);

    public bool this[int index]
    {
        get => Get(index);
        set => Set(index, value);
    }

    public bool Get(int index) => (WordOf(index) & MaskOf(index)) != 0;

    public void Set(int index, bool value)
    {
        ref int word = ref WordOf(index);
        word = value ? word | MaskOf(index) : word & ~MaskOf(index);
    }

    public void SetAll(bool value) => Words.Fill(value ? ~0 : 0);

    /// <summary>
    /// Index 37 is bit 5 of word 1, so its mask is 32. Bit 31 gives a negative mask, which is why
    /// Get tests for non-zero.
    /// </summary>
    private static int MaskOf(int index) => 1 << (index % WordBits);

    private ref int WordOf(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Length);
        return ref Words[index / WordBits];
    }
}
