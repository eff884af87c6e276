namespace Velmora.Framework.Tests;

public sealed class DataTests : IDisposable
{
    private readonly TestApp app = new();

    private static DataManager Data => DataManager.Instance;

    public void Dispose() => app.Dispose();

    [Fact]
    public void ATableIsLoadedOnceAndAsOneType()
    {
        app.AddContent("Data/T/Days.json", """["Monday", 1]""");
        var days = Data.Load<DayOfWeek[]>("T/Days")!;

        Assert.Equal([DayOfWeek.Monday, DayOfWeek.Monday], days);
        Assert.Null(Data.Load<string>("T/Days"));
        Assert.Same(days, Data.Load<DayOfWeek[]>("T/Days"));
        Assert.Equal(["Type not match, loaded=System.DayOfWeek[], expected=System.String"], app.Errors);
    }

    [Fact]
    public void AMissingTableIsRememberedButABrokenOneIsNot()
    {
        Assert.Null(Data.Load<int[]>("T/Missing"));
        app.AddContent("Data/T/Missing.json", "[1]");
        Assert.Null(Data.Load<int[]>("T/Missing"));
        Assert.Equal(["File Data/T/Missing is not found."], app.Errors);

        app.AddContent("Data/T/Broken.json", "[1,");
        Assert.StartsWith("Data/T/Broken.json:1: ", Assert.Throws<ContentException>(() => Data.Load<int[]>("T/Broken")).Message);
        app.AddContent("Data/T/Broken.json", "[1]");
        Assert.Equal([1], Data.Load<int[]>("T/Broken")!);
    }

    [Fact]
    public void APreloadedTableReplacesTheEarlierOne()
    {
        Data.PreLoad("T", typeof(IntDataColumn), new TextResource("T", """{ "defaultValue": 1 }"""));
        Data.Format = DataManager.FileFormat.Bson;
        Data.PreLoad("T", typeof(IntDataColumn), new TextResource("T", JsonExtension.ToBson(new { defaultValue = 2 })!));

        Assert.Equal(2, Data.Load<IntDataColumn>("T")!.defaultValue);
        Assert.Equal(new LogEntry(LogKind.Warning, "Replace data T"), Assert.Single(app.Lines));
    }

    [Fact]
    public void ColumnsInterpolateListAndFallBack()
    {
        var lerp = JsonExtension.FromJson<IntDataColumn>("""
            { entryList: [{ rowStart: 0, rowEnd: 4, startValue: 0, endValue: 10 },
                          { rowStart: 6, rowEnd: 6, startValue: 7, endValue: 9 }] }
            """)!;
        Assert.Equal([2, 8, 10, 7], new long[] { 1, 3, 4, 6 }.Select(lerp.GetValue));
        Assert.Throws<InvalidOperationException>(() => lerp.GetValue(5));

        var list = JsonExtension.FromJson<ListDataColumn<int>>("{ defaultValue: -1, rowStart: 2, valueList: [5, 6] }")!;
        Assert.Equal([-1, 5, 6, -1], new long[] { 1, 2, 3, 4 }.Select(list.GetValue));

        var runs = JsonExtension.FromJson<ObjectDataColumn<string>>("{ defaultValue: 'x', entryList: [{ rowEnd: 1, value: 'a' }] }")!;
        Assert.Equal(("a", "x"), (runs.GetValue(1), runs.GetValue(2)));
    }
}
