/*
 * Walks a BSON document without building its values, so that JsonExtension can refuse a damaged
 * one before Newtonsoft's reader sees it. SkipDocument and SkipValue call each other for nested
 * documents and arrays, and move one span forward through Take, which tests the bounds. Unlisted
 * kinds and nesting deeper than 64 throw too.
 */
using System.Buffers.Binary;
using Newtonsoft.Json;

namespace Velmora;

/// <summary>Checks every length in a BSON document, because the parser makes room for whatever a length claims.</summary>
internal static class BsonShape
{
    private const int MostDepth = 64;
    private const byte TwiceCountedBinary = 2;

    private enum Kind : byte
    {
        Double = 1,
        Text,
        Document,
        Array,
        Binary,
        Undefined,
        ObjectId,
        Boolean,
        Date,
        Null,
        Regex,
        Int32 = 16,
        Int64 = 18,
    }

    /// <summary>Throws a <see cref="JsonReaderException"/> unless every value lies wholly inside its document.</summary>
    public static void Check(ReadOnlySpan<byte> bytes) => SkipDocument(ref bytes, depth: 1);

    /// <summary>
    /// The smallest document is 5, 0, 0, 0, 0: its length 5 less the four bytes already read leaves
    /// only the closing zero, so there are no elements. A length below 4 gives a negative count,
    /// which Take refuses.
    /// </summary>
    private static void SkipDocument(ref ReadOnlySpan<byte> rest, int depth)
    {
        // The length counts itself and the closing zero.
        if (depth > MostDepth || Take(ref rest, TakeLength(ref rest) - sizeof(int)) is not [.. var elements, 0])
        {
            throw Damaged();
        }

        while (!elements.IsEmpty)
        {
            var kind = (Kind)Take(ref elements, 1)[0];
            SkipName(ref elements);
            SkipValue(ref elements, kind, depth);
        }
    }

    private static void SkipValue(ref ReadOnlySpan<byte> rest, Kind kind, int depth)
    {
        switch (kind)
        {
            case Kind.Undefined or Kind.Null: break;
            case Kind.Boolean: Take(ref rest, 1); break;
            case Kind.Int32: Take(ref rest, 4); break;
            case Kind.Double or Kind.Date or Kind.Int64: Take(ref rest, 8); break;
            case Kind.ObjectId: Take(ref rest, 12); break;
            case Kind.Text: Take(ref rest, TakeLength(ref rest)); break;
            case Kind.Document or Kind.Array: SkipDocument(ref rest, depth + 1); break;
            case Kind.Regex:
                SkipName(ref rest);
                SkipName(ref rest);
                break;
            // Looks past the four length bytes at the subtype without consuming anything; subtype
            // 2 falls through to the default and throws. The added 1 is the subtype byte, which
            // the length leaves out.
            case Kind.Binary when rest is [_, _, _, _, not TwiceCountedBinary, ..]:
                Take(ref rest, TakeLength(ref rest) + 1);
                break;
            default: throw Damaged();
        }
    }

    private static void SkipName(ref ReadOnlySpan<byte> rest) =>
        Take(ref rest, rest.IndexOf((byte)0) is >= 0 and var end ? end + 1 : throw Damaged());

    /// <summary>
    /// Read as unsigned into a long, so FF FF FF FF becomes 4294967295 and the callers' sums cannot
    /// overflow.
    /// </summary>
    private static long TakeLength(ref ReadOnlySpan<byte> rest) => BinaryPrimitives.ReadUInt32LittleEndian(Take(ref rest, sizeof(int)));

    private static ReadOnlySpan<byte> Take(scoped ref ReadOnlySpan<byte> rest, long count)
    {
        var taken = count >= 0 && count <= rest.Length ? rest[..(int)count] : throw Damaged();
        rest = rest[taken.Length..];
        return taken;
    }

    private static JsonReaderException Damaged() => new("The BSON document is damaged.");
}
