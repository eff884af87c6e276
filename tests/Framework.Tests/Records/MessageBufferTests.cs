/*
 * Checks the bit-packed buffer that values are written to and read from: its exact layout, round
 * trips of generated values, and the refusal of damaged or oversized input. Reads advance Position
 * from the start of what was written, so values have to be read in the order they were written.
 * Property tests make a new buffer for each sample, while the plain ones use the field, which
 * xUnit renews per test.
 */
using CsCheck;

namespace Velmora.Framework.Tests;

public sealed class MessageBufferTests
{
    private readonly MessageBuffer buffer = new();

    [Fact]
    public void ValuesArePackedLowestBitFirstWithoutAlignment()
    {
        buffer.Write(true);
        buffer.Write(0x80000181);
        Assert.Equal(33, buffer.LengthBits);
        // The bool takes bit 0 and the number starts at bit 1: 0x80000181 shifted left once, plus
        // 1, is 0x100000303, stored lowest byte first.
        Assert.Equal([0x03, 0x03, 0x00, 0x00, 0x01], buffer.ToArray());
    }

    [Fact]
    public void AnyRunOfValuesReadsBack()
    {
        // The characters stop below the surrogate range, as a lone surrogate cannot survive UTF-8.
        var value = Gen.OneOf(
            Boxed(Gen.Bool), Boxed(Gen.Byte), Boxed(Gen.Short), Boxed(Gen.UShort), Boxed(Gen.Int), Boxed(Gen.UInt), Boxed(Gen.Long),
            Boxed(Gen.Float), Boxed(Gen.String[Gen.Char['\0', '鿿'], 0, 200]), Boxed(Gen.TimeSpan), Boxed(Gen.DateTime));
        value.Array.Sample(values =>
        {
            var wire = new MessageBuffer();
            Array.ForEach(values, wire.WriteBoxedObject);
            Assert.Equal(values, values.Select(sent => wire.ReadBoxedObject(sent.GetType())).ToArray());
            // Reading must use up exactly the bits written; equal values alone would not reveal
            // stray bits at the end.
            Assert.Equal(wire.LengthBits, wire.Position);
        });

        static Gen<object> Boxed<T>(Gen<T> values) => values.Select(item => (object)item!);
    }

    [Fact]
    public void TextsCarryTheirByteCount()
    {
        buffer.Write((string?)null);
        buffer.Write(new string('é', 100));
        // Null is written as a count of 0. The 100 letters take 200 bytes in UTF-8, a count stored
        // in groups of seven bits as 0xC8, 0x01.
        Assert.Equal([0x00, 0xC8, 0x01], buffer.Bytes[..3].ToArray());

        // Without its last bit the second text is cut short, so it reads as null and moves
        // Position to the end; the null before it comes back as an empty string.
        buffer.LengthBits--;
        Assert.Equal("", buffer.ReadString());
        Assert.Null(buffer.ReadString());
        Assert.Equal(buffer.LengthBits, buffer.Position);
        Assert.Null(new MessageBuffer([0xFF, 0xFF, 0xFF, 0xFF, 0x0F]).ReadString());
    }

    [Fact]
    public void ALocalTimeFollowsTheReadersZone()
    {
        var noon = new DateTime(2027, 5, 3, 12, 0, 0, DateTimeKind.Local);
        using (TimeTests.AppInZone(8))
        {
            // At +8 hours this time would fall before the smallest UTC time; it reads back as the
            // default instead of failing.
            buffer.Write(new DateTime(0, DateTimeKind.Local));
            buffer.Write(noon);
            buffer.Write(DateTime.SpecifyKind(noon, DateTimeKind.Utc));
            Assert.Equal(default, buffer.ReadDateTime());
        }

        using (TimeTests.AppInZone(-2))
        {
            DateTime local = buffer.ReadDateTime(), utc = buffer.ReadDateTime();
            // Noon at +8 is 04:00 UTC, which is 02:00 at -2; the UTC time keeps its hour.
            Assert.Equal((2, DateTimeKind.Local, 12, DateTimeKind.Utc), (local.Hour, local.Kind, utc.Hour, utc.Kind));
        }
    }

    [Fact]
    public void ObjectsEnumerationsAndCollectionsReadBack()
    {
        var columns = new Dictionary<DayOfWeek, IntDataColumn?> { [DayOfWeek.Friday] = new() { defaultValue = 4 }, [0] = null };
        buffer.Write(true);
        buffer.WriteDictionary(columns);
        buffer.WriteBoxedObject(new ObjectWrapper(columns[DayOfWeek.Friday]));
        buffer.WriteBoxedObject(DayOfWeek.Wednesday);

        buffer.ReadBoolean();
        Assert.Equivalent(columns, buffer.ReadDictionary<DayOfWeek, IntDataColumn?>(), strict: true);
        Assert.Equal(4, Assert.IsType<IntDataColumn>(buffer.ReadBoxedObject<ObjectWrapper>().obj).defaultValue);
        // A boxed enumeration travels as its 32-bit number, so Wednesday reads as 3.
        Assert.Equal(3, buffer.ReadInt32());
    }

    [Fact]
    public void ADamagedObjectEndsInAnArgumentErrorAndTakesLittleMemory()
    {
        object?[] extras = [1, 2L, 0.5, true, null, DateTime.UnixEpoch, new string('字', 50)];
        byte[] sound = JsonExtension.ToBson(new Parcel("é字", [1, 2, 3], [new("", [], [], [])], extras))!;
        Assert.Equal("é字", ReadParcel(sound)!.Name);

        // Half the changes use small bytes, where the common BSON element types lie, so damage
        // often alters types and not just contents. One run in ten also loses its tail.
        var damage = Gen.Select(Gen.Int[0, sound.Length - 1], Gen.OneOf(Gen.Byte, Gen.Byte[0, 0x12])).Array[1, 4];
        Gen.Select(damage, Gen.Frequency((9, Gen.Const(0)), (1, Gen.Int[1, sound.Length - 1]))).Sample(
            (changes, cut) =>
            {
                byte[] document = [.. sound];
                Array.ForEach(changes, change => document[change.Item1] = change.Item2);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var error = Record.Exception(() => Assert.NotNull(ReadParcel(document[..^cut])));
                // The exact type is compared, so even a subclass of ArgumentException fails the
                // test, as does a recorded NotNull failure.
                Assert.True(error is null || error.GetType() == typeof(ArgumentException), error?.ToString());
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
            },
            iter: 3000,
            threads: 1);
    }

    [Fact]
    public void DeepNestingIsRefusedBeforeItOverflowsTheStack()
    {
        // Five bytes make an empty BSON document: its length and an end byte. Each wrap adds
        // seven: four for the length, type 3 for a document, the end of an empty name and the
        // closing byte.
        byte[] nested = [5, 0, 0, 0, 0];
        for (int i = 0; i < 1000; i++)
        {
            nested = [.. BitConverter.GetBytes(nested.Length + 7), 3, 0, .. nested, 0];
        }

        Assert.Throws<ArgumentException>(() => ReadParcel(nested));

        buffer.Write($"Velmora.Timer{string.Concat(Enumerable.Repeat("[]", 30_000))}, Brenhold.Framework");
        buffer.Write("[]");
        Assert.ThrowsAny<ArgumentException>(buffer.ReadObjectWrapper);
    }

    [Fact]
    public void WhatDoesNotFitIsRefusedAndWritesNothing()
    {
        Refused("Count exceed max value", () => buffer.WritePrimitiveCollection(new bool[65_536]));
        Refused("Object exceed max size", () => buffer.WriteObject(new { text = new string('x', 65_536) }));
        Refused("Failed to find write method for type UInt64", () => buffer.WriteBoxedObject(1UL));
        Refused("Failed to find read method for type Byte[]", () => buffer.ReadBoxedObject<byte[]>());
        Assert.Equal(0, buffer.LengthBits);

        // 65,535 is the largest count that 16 bits hold, so the refused collection above was too
        // long by one element.
        buffer.WritePrimitiveCollection(new bool[65_535]);
        Assert.Equal(65_535, buffer.ReadPrimitiveCollection<bool>().Count);

        static void Refused(string message, Action action) => Assert.Equal(message, Assert.Throws<ArgumentException>(action).Message);
    }

    [Fact]
    public void ValueDeltasKeepAMirrorEqual() => Gen.Int[0, 6].List[0, 8].Array[1, 10].Sample(states =>
    {
        List<int> sentItems = [], items = [];
        Dictionary<string, int> sentCounts = [], counts = [];
        foreach (var state in states)
        {
            var wire = new MessageBuffer();
            var stateCounts = state.CountBy(item => $"k{item}").ToDictionary();
            // The writer must also bring sentItems up to the new state, as the test never does;
            // otherwise the next delta would start from the wrong base.
            wire.WritePrimitiveCollectionDelta(state, sentItems);
            wire.WritePrimitiveDictionaryDelta(stateCounts, sentCounts);
            wire.ReadPrimitiveCollectionDelta(items);
            wire.ReadPrimitiveDictionaryDelta(counts);
            // Sorting both sides checks contents and duplicates but not the sequence.
            Assert.Equal(state.Order(), items.Order());
            Assert.Equal(stateCounts, counts);
        }
    });

    /// <summary>
    /// Puts raw BSON on the wire, which lets a test feed in documents that no serializer would
    /// produce.
    /// </summary>
    private static Parcel? ReadParcel(byte[] document)
    {
        var wire = new MessageBuffer();
        wire.WriteBson(document);
        return wire.ReadObject<Parcel>();
    }

    private sealed record Parcel(string Name, byte[] Bytes, List<Parcel> Inner, object?[] Extras);
}
