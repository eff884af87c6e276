/*
 * Checks records that send themselves whole once and afterwards just their differences. Setters
 * mark fields dirty, a write sends a mask with the dirty fields and clears the marks, and
 * dictionaries of records are compared with what was last sent. Since a write moves that baseline,
 * a mirror has to read the deltas in order and without gaps to stay equal to its source. The
 * nested record types bring out rules of the wire layout.
 */
using CsCheck;

namespace Velmora.Framework.Tests;

public sealed class TrackedRecordTests
{
    [Fact]
    public void ARecordIsWrittenWholeOnceAndThenOnlyItsChanges()
    {
        var level = new Level { Stars = 2, Day = DayOfWeek.Wednesday, IsNew = true };
        // A first write sets the whole mask byte even for three fields; then come two 32-bit
        // numbers and one bit.
        Assert.Equal([0xFF, 2, 0, 0, 0, 3, 0, 0, 0, 1], Write(level).ToArray());

        level.Stars = 2;
        Assert.Equal([0], Write(level).ToArray());

        level.IsNew = false;
        var change = Write(level);
        // IsNew has position 2, so its mask bit is 1 << 2 = 4, and 8 mask bits plus one value bit
        // make 9.
        Assert.Equal((0x04, 9), (change.Bytes[0], change.LengthBits));
        // A clone starts fully dirty, so its first write is whole again.
        Assert.Equal(MarkableObject.AllDirty, JsonExtension.Clone(level).DirtyFlags);
    }

    [Fact]
    public void AReaderHearsOfEveryFieldSentChangedOrNot()
    {
        var mirror = new Level();
        mirror.Deserialize(Write(new Level()));
        Assert.Equal(["Stars", "Day", "IsNew"], mirror.Notified);
    }

    [Fact]
    public void TheMaskIsAsWideAsTheValuesNeed()
    {
        var wide = new Wide();
        Write(wide);
        wide.Ninth = 5;
        // Positions in a derived class follow those of its base, so Ninth gets mask bit 8 and
        // widens the mask to 16 bits, lowest byte first.
        Assert.Equal([0x00, 0x01, 5], Write(wide).ToArray());
        // A record whose wire members are all dictionaries has no mask: the 48 bits are three
        // 16-bit counts, for removals, additions and updates.
        Assert.Equal(48, Write(new Shelf()).LengthBits);
    }

    [Fact]
    public void TheWireFollowsTheStatedPositionsAndEachMemberNeedsOne()
    {
        Assert.Equal([0xFF, 7, 0, 0, 0, 1], Write(new Reversed { Second = true, First = 7 }).ToArray());
        Assert.Contains("Unplaced.B has no [Wire] position", Assert.Throws<InvalidOperationException>(() => new Unplaced()).Message);
        Assert.Contains("must run from 0", Assert.Throws<InvalidOperationException>(() => new Repeated()).Message);
    }

    [Fact]
    public void ADeltaListsRemovalsAdditionsAndUpdatesInKeyOrder()
    {
        var shelf = new Shelf { Levels = { [3] = new(), [2] = new(), [1] = new(), [0] = new() } };
        Write(shelf);
        shelf.Levels[2].Stars = 9;
        // Clean flags must not hide a new entry, which the reader needs whole.
        shelf.Levels[4] = new Level { DirtyFlags = 0 };
        shelf.Levels[1] = new Level();
        shelf.Levels.Remove(3);

        var delta = Write(shelf);
        var added = new Dictionary<int, Level>();
        // Key 1 holds a different object now, so it is listed as removed and again as added; the
        // untouched key 0 does not appear in the delta.
        Assert.Equal([1, 3], delta.ReadPrimitiveCollection<int>());
        delta.ReadMessageDictionary(added);
        Assert.Equal([1, 4], added.Keys);
        Assert.Equal(3, added[4].Notified.Count);
        Assert.Equal((1, 2, 0x01, 9), (delta.ReadUInt16(), delta.ReadInt32(), delta.ReadByte(), delta.ReadInt32()));
        Assert.Equal(delta.LengthBits, delta.Position);

        delta.Position = 0;
        // An update needs an entry to apply to, and this empty shelf has none for key 2; the
        // removals of unknown keys before it do not fail.
        Assert.Equal("Invalid key 2", Assert.Throws<ArgumentException>(() => new Shelf().Deserialize(delta)).Message);
    }

    [Fact]
    public void AMirrorFedOnlyDeltasEqualsItsSource() =>
        Gen.Select(Gen.Int[0, 8], Gen.Int[0, 4], Gen.Int).Array[1, 80].Sample(steps =>
    {
        Profile source = new(), mirror = new();
        // The appended step 8 makes sure that the final state is sent and compared.
        foreach (var (step, key, value) in steps.Append((8, 0, 0)))
        {
            // The suffix from key onwards gives five distinct names that mix capitals, small
            // letters and an accent.
            string name = "aBbAé"[key..];
            switch (step)
            {
                case 0: source.Gold = value; break;
                case 1: source.Name = name; break;
                case 2: source.Shelf.Levels[key] = new Level { Stars = value }; break;
                case 3: source.Shelf.Levels.GetValueOrDefault(key)?.Stars = value; break;
                case 4: source.Shelf.Levels.Remove(key); break;
                case 5: source.Named[name] = new Level { Day = (DayOfWeek)value }; break;
                // Replaces the dictionary with a filtered copy, so the delta cannot rely on the
                // same instance being kept.
                case 6: source.Named = source.Named.Where(entry => entry.Key != name).ToDictionary(); break;
                case 7: source.Named.GetValueOrDefault(name)?.IsNew = value > 0; break;
                default:
                    mirror.Deserialize(Write(source));
                    Assert.Equal(Describe(source), Describe(mirror));
                    break;
            }
        }

        static string Describe(Profile profile) => JsonExtension.ToJson(
            (profile.Gold, profile.Name, profile.Shelf.Levels.OrderBy(entry => entry.Key), profile.Named.OrderBy(entry => entry.Key)));
    });

    private static MessageBuffer Write(IMessage record)
    {
        var buffer = new MessageBuffer();
        buffer.WriteMessage(record);
        return buffer;
    }

    private sealed class Level : TrackedRecord
    {
        [Wire(0)]
        public int Stars { get; set => Set(ref field, value); }

        [Wire(1)]
        public DayOfWeek Day { get; set => Set(ref field, value); }

        [Wire(2)]
        public bool IsNew { get; set => Set(ref field, value); }

        internal List<string?> Notified { get; } = [];

        public override void NotifyPropertyChanged(string? propertyName) => Notified.Add(propertyName);
    }

    private sealed class Shelf : TrackedRecord
    {
        /// <summary>
        /// A static constructor runs before the first instance is made, so the dictionary's types
        /// are declared by the time a Shelf is built.
        /// </summary>
        static Shelf() => Holds<int, Level>();

        [Wire(0)]
        public Dictionary<int, Level> Levels { get; } = [];

        /// <summary>
        /// The attribute spares this property the position that Unplaced.B is refused for lacking.
        /// </summary>
        [MessageIgnore] public int Scratch { get; set; }
    }

    private sealed class Profile : TrackedRecord
    {
        static Profile() => Holds<string, Level>();

        private ObscuredLong gold;

        [Wire(0)]
        public long Gold { get => gold; set => Set(ref gold, value); }

        [Wire(1)]
        public Shelf Shelf { get; } = new();

        [Wire(2)]
        public string Name { get; set => Set(ref field, value); } = "";

        [Wire(3)]
        public Dictionary<string, Level> Named { get; set; } = [];
    }

    /// <summary>
    /// These plain setters never mark a change; the eight members serve to fill one mask byte, so
    /// that Wide needs a second.
    /// </summary>
    private class Narrow : TrackedRecord
    {
        [Wire(0)] public bool A { get; set; }
        [Wire(1)] public bool B { get; set; }
        [Wire(2)] public bool C { get; set; }
        [Wire(3)] public bool D { get; set; }
        [Wire(4)] public bool E { get; set; }
        [Wire(5)] public bool F { get; set; }
        [Wire(6)] public bool G { get; set; }
        [Wire(7)] public string? H { get; set; }
    }

    private sealed class Wide : Narrow
    {
        [Wire(0)]
        public byte Ninth { get; set => Set(ref field, value); }
    }

    private sealed class Reversed : TrackedRecord
    {
        [Wire(1)] public bool Second { get; set; }
        [Wire(0)] public int First { get; set; }
    }

    private sealed class Unplaced : TrackedRecord
    {
        [Wire(0)] public bool A { get; set; }
        public bool B { get; set; }
    }

    private sealed class Repeated : TrackedRecord
    {
        [Wire(0)] public bool A { get; set; }
        [Wire(0)] public bool B { get; set; }
    }
}
