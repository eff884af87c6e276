using CsCheck;

namespace Velmora.Framework.Tests;

public sealed class TrackedRecordTests
{
    [Fact]
    public void ARecordIsWrittenWholeOnceAndThenOnlyItsChanges()
    {
        var level = new Level { Stars = 2, Day = DayOfWeek.Wednesday, IsNew = true };
        Assert.Equal([0xFF, 2, 0, 0, 0, 3, 0, 0, 0, 1], Write(level).ToArray());

        level.Stars = 2;
        Assert.Equal([0], Write(level).ToArray());

        level.IsNew = false;
        var change = Write(level);
        Assert.Equal((0x04, 9), (change.Bytes[0], change.LengthBits));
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
        Assert.Equal([0x00, 0x01, 5], Write(wide).ToArray());
        Assert.Equal(48, Write(new Shelf()).LengthBits);
    }

    [Fact]
    public void ADeltaListsRemovalsAdditionsAndUpdatesInKeyOrder()
    {
        var shelf = new Shelf { Levels = { [3] = new(), [2] = new(), [1] = new(), [0] = new() } };
        Write(shelf);
        shelf.Levels[2].Stars = 9;
        shelf.Levels[4] = new Level { DirtyFlags = 0 };
        shelf.Levels[1] = new Level();
        shelf.Levels.Remove(3);

        var delta = Write(shelf);
        var added = new Dictionary<int, Level>();
        Assert.Equal([1, 3], delta.ReadPrimitiveCollection<int>());
        delta.ReadMessageDictionary(added);
        Assert.Equal([1, 4], added.Keys);
        Assert.Equal(3, added[4].Notified.Count);
        Assert.Equal((1, 2, 0x01, 9), (delta.ReadUInt16(), delta.ReadInt32(), delta.ReadByte(), delta.ReadInt32()));
        Assert.Equal(delta.LengthBits, delta.Position);

        delta.Position = 0;
        Assert.Equal("Invalid key 2", Assert.Throws<ArgumentException>(() => new Shelf().Deserialize(delta)).Message);
    }

    [Fact]
    public void AMirrorFedOnlyDeltasEqualsItsSource() =>
        Gen.Select(Gen.Int[0, 8], Gen.Int[0, 4], Gen.Int).Array[1, 80].Sample(steps =>
    {
        Profile source = new(), mirror = new();
        foreach (var (step, key, value) in steps.Append((8, 0, 0)))
        {
            string name = "aBbAé"[key..];
            switch (step)
            {
                case 0: source.Gold = value; break;
                case 1: source.Name = name; break;
                case 2: source.Shelf.Levels[key] = new Level { Stars = value }; break;
                case 3: source.Shelf.Levels.GetValueOrDefault(key)?.Stars = value; break;
                case 4: source.Shelf.Levels.Remove(key); break;
                case 5: source.Named[name] = new Level { Day = (DayOfWeek)value }; break;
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
        public int Stars { get; set => Set(ref field, value); }

        public DayOfWeek Day { get; set => Set(ref field, value); }

        public bool IsNew { get; set => Set(ref field, value); }

        internal List<string?> Notified { get; } = [];

        public override void NotifyPropertyChanged(string? propertyName) => Notified.Add(propertyName);
    }

    private sealed class Shelf : TrackedRecord
    {
        public Dictionary<int, Level> Levels { get; } = [];

        [MessageIgnore] public int Scratch { get; set; }
    }

    private sealed class Profile : TrackedRecord
    {
        private ObscuredLong gold;

        public long Gold { get => gold; set => Set(ref gold, value); }

        public Shelf Shelf { get; } = new();

        public string Name { get; set => Set(ref field, value); } = "";

        public Dictionary<string, Level> Named { get; set; } = [];
    }

    private class Narrow : TrackedRecord
    {
        public bool A { get; set; }
        public bool B { get; set; }
        public bool C { get; set; }
        public bool D { get; set; }
        public bool E { get; set; }
        public bool F { get; set; }
        public bool G { get; set; }
        public string? H { get; set; }
    }

    private sealed class Wide : Narrow
    {
        public byte Ninth { get; set => Set(ref field, value); }
    }
}
