/*
 * Tests the framework's helpers: logging, property paths, JSON and BSON, files, hashes, masked
 * numbers and sprite tables. Each test stands alone and shares only the test app, which collects
 * log lines and errors and supplies the data folder. The logger tests read those lines back, and
 * the sprite test uses the app's content.
 */
using Newtonsoft.Json;

namespace Velmora.Framework.Tests;

public sealed class CoreTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly OstrelLogger logger = new(typeof(CoreTests));

    public void Dispose() => app.Dispose();

    [Fact]
    public void LoggerPrintsOnlyErrorsUntilToldOtherwise()
    {
        logger.Warn("hidden");
        // Fatal passes the starting level, and reaches the app as an error.
        logger.Fatal("id {0}", 7);
        OstrelLogger.MinimumLevel = OstrelLogger.LogLevel.Debug;
        logger.Trace("hidden");
        logger.Warn("shown");
        // The filter and the level are static, so they act on a logger that already exists. This
        // one's type does not match, so even an error is dropped.
        OstrelLogger.TypeFilter = "Other";
        logger.Error(new InvalidOperationException());

        LogEntry[] expected =
        [
            new(LogKind.Error, "Fatal|Velmora.Framework.Tests.CoreTests|id 7"),
            new(LogKind.Warning, "Warn|Velmora.Framework.Tests.CoreTests|shown"),
        ];
        Assert.Equal(expected, app.Lines);
    }

    [Fact]
    public void LoggerShowsABrokenFormatAsItIs()
    {
        logger.Error("{{a}}");
        logger.Error("{\"gold\":{0}}", 1);
        // Without arguments the text is not formatted, so doubled braces stay doubled. The second
        // text is no valid format string, and is printed raw instead of throwing. Index 2 is the
        // message after level and type.
        Assert.Equal(["{{a}}", "{\"gold\":{0}}"], app.Errors.Select(line => line.Split('|')[2]));
    }

    [Fact]
    public void PropertyPathsStopAtNullAndNameWhatIsMissing()
    {
        var node = new Node { Next = new Node() };
        Assert.True(Utility.SetPropertyValue(node, "Next.Value", 4));
        Assert.Equal(4, Utility.GetPropertyValue(node, "Next.Value"));
        // The second Next is null: a set reports false and a get gives null. A property that does
        // not exist is a mistake in the path, so it throws and names the whole path.
        Assert.False(Utility.SetPropertyValue(node, "Next.Next.Value", 4));
        Assert.Null(Utility.GetPropertyValue(node, "Next.Next.Value"));
        var error = Assert.Throws<ArgumentException>(() => Utility.GetPropertyValue(node, "Next.Nope"));
        Assert.Equal($"Failed to find property Next.Nope in {node}", error.Message);
    }

    [Fact]
    public void TypeNamesMayNameTheProgramsOwnTypes()
    {
        // Payload is declared as object, so only the type name written into the JSON lets the
        // reader build the column again.
        string json = JsonExtension.ToJsonWithTypeName(new Node { Payload = new ListDataColumn<int> { rowStart = 3 } });
        Assert.Equal(3, Assert.IsType<ListDataColumn<int>>(JsonExtension.FromJsonWithTypeName<Node>(json)!.Payload).rowStart);
    }

    /// <summary>
    /// Three ways to be refused: a type from outside, an own generic type with an outside type as
    /// its argument, and a name that matches no type.
    /// </summary>
    [Theory]
    [InlineData("System.Text.StringBuilder, System.Private.CoreLib")]
    [InlineData("Velmora.ObjectDataColumn`1[[System.Text.StringBuilder, System.Private.CoreLib]], Brenhold.Framework")]
    [InlineData("Velmora.Nothing, Brenhold.Framework")]
    public void OtherTypeNamesAreRefused(string typeName)
    {
        string json = $$"""{ "Payload": { "$type": "{{typeName}}" } }""";
        Assert.Throws<JsonSerializationException>(() => JsonExtension.FromJsonWithTypeName<Node>(json));

        // The wrapper is a type name followed by its JSON, and it keeps to the same rule. Throws
        // wants the exact exception type, which differs between the two readers.
        var buffer = new MessageBuffer();
        buffer.Write(typeName);
        buffer.Write("{}");
        Assert.Throws<ArgumentException>(buffer.ReadObjectWrapper);
    }

    [Fact]
    public void BsonKeepsKeysThatAreNotTexts()
    {
        // BSON element names are strings, so integer keys, negative ones included, have to be
        // converted on the way out and back.
        var names = new Dictionary<int, string> { [7] = "owl", [-1] = "fox" };
        Assert.Equal(names, JsonExtension.FromBsonDictionary<int, string>(JsonExtension.ToBsonDictionary(names)));
    }

    [Fact]
    public void FilesAreSavedIntoNewFoldersAndListedOnce()
    {
        string file = Path.Combine(Device.DataFolder, "a", "b", "day.json");
        // Neither folder a nor b exists yet, so saving has to create both. The enum is stored by
        // name, not by number.
        FileUtility.SaveToJson(DayOfWeek.Friday, file);
        Assert.Equal("\"Friday\"", File.ReadAllText(file));
        Assert.Equal(DayOfWeek.Friday, FileUtility.LoadFromJson<DayOfWeek>(file));

        Utils.DirectoryCopy(Path.Combine(Device.DataFolder, "a"), Path.Combine(Device.DataFolder, "c"), copySubDirs: true);
        // The list already holds the first file, so the search must add only the copy and keep the
        // existing entry in front.
        List<string> files = [file];
        FileUtility.GetFileListFromDirectory(Device.DataFolder, files);
        Assert.Equal([file, Path.Combine(Device.DataFolder, "c", "b", "day.json")], files);
    }

    [Fact]
    public void HashesAreWrittenSmallAndVerifiedInEitherCase()
    {
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", HashUtility.GetMD5Hash("abc"));
        // Hashes are produced in lower case, but one written in capitals must still match.
        Assert.True(HashUtility.VerifyMD5Hash("abc", "900150983CD24FB0D6963F7D28E17F72"));
        Assert.False(HashUtility.VerifyMD5Hash("abd", "900150983cd24fb0d6963f7d28e17f72"));
    }

    [Fact]
    public void MaskedNumbersActPlainButAreNotStoredSo()
    {
        ObscuredLong gold = 1234;
        Assert.Equal((ObscuredLong)1234, gold);
        Assert.Equal(("1234", 1234L.GetHashCode()), (gold.ToString(), gold.GetHashCode()));
        // Views the struct's own memory as 64-bit words, none of which may equal the plain number.
        Assert.DoesNotContain(1234, System.Runtime.InteropServices.MemoryMarshal.Cast<ObscuredLong, long>([gold]).ToArray());
        // Assigning to plain number types converts the values back, and negative, fractional and
        // very large ones must come out unchanged.
        Assert.Equal<(int, float, double)>((-5, -0.5f, 1e300), ((ObscuredInt)(-5), (ObscuredFloat)(-0.5f), (ObscuredDouble)1e300));
    }

    [Fact]
    public void SpriteTableKeepsTheFirstOfAName()
    {
        // Both sprites end in star, and the table looks up by that last part alone, so the second
        // is reported and left out.
        app.AddContent("Art/A/star.svg", "");
        app.AddContent("Art/B/star.svg", "");
        app.AddContent("Tables/Icons.yaml", "spriteList: [A/star, B/star]");

        Assert.Same(app.App.Content.FindSprite("A/star"), SpriteTable.Load("Tables/Icons")!.GetSprite("star"));
        Assert.Equal(["Same sourceName star already exist."], app.Errors);
        Assert.Null(new SpriteTable().GetSprite("star"));
    }

    /// <summary>
    /// Links to itself so that property paths can run several steps deep and end in null.
    /// </summary>
    private sealed class Node
    {
        public Node? Next { get; set; }

        public int Value { get; set; }

        public object? Payload { get; set; }
    }
}
