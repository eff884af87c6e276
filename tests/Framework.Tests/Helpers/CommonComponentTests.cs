/*
 * Checks small shared helpers: parsing with a fallback value, chains of values kept per key, and a
 * log filtered by level. The parse tests pair the returned flag with the out value, since a
 * failure must deliver both false and the given default.
 */
using Velmora.CommonComponent;
using Log = Velmora.CommonComponent.Log;

namespace Velmora.Framework.Tests;

public sealed class CommonComponentTests
{
    [Theory]
    [InlineData("Monday", false, DayOfWeek.Monday)]
    [InlineData("monday", true, DayOfWeek.Monday)]
    [InlineData("monday", false, DayOfWeek.Friday)]
    [InlineData("1", true, DayOfWeek.Friday)]
    [InlineData("Monday, Tuesday", true, DayOfWeek.Friday)]
    [InlineData(null, true, DayOfWeek.Friday)]
    public void OnlyAMembersNameParsesAsAnEnumeration(string? text, bool ignoreCase, DayOfWeek expected)
    {
        // Friday is the fallback, so it also marks the rows that must fail; digits and combined
        // names are refused although Enum.TryParse takes them.
        Assert.Equal(expected != DayOfWeek.Friday, SafeParse.ParseToEnum(text, ignoreCase, DayOfWeek.Friday, out var day));
        Assert.Equal(expected, day);
    }

    [Fact]
    public void BadNumbersGiveTheDefault()
    {
        Assert.Equal((true, 42), (SafeParse.ParseToInt(" 42 ", 5, out int whole), whole));
        Assert.Equal((false, 5), (SafeParse.ParseToInt("12x", 5, out whole), whole));
        Assert.Equal((false, 5u), (SafeParse.ParseToUint("-1", 5, out uint unsigned), unsigned));
        // 1e99 lies beyond the float range, and infinity must not count as a success.
        Assert.Equal((false, 5f), (SafeParse.ParseToFloat("1e99", 5, out float real), real));
    }

    [Fact]
    public void AChainRunsNewestFirst()
    {
        var graph = new GraphLinkList<int, int>();
        graph.Add(1, 10);
        graph.Add(2, 20);
        graph.Add(1, 11);

        var values = new List<int>();
        // GetValueByID returns false for the id -1 that ends a chain, which stops the loop after
        // 11 and 10.
        for (int id = graph.GetFirstID(1); graph.GetValueByID(id, out int value); id = graph.GetNextID(id))
        {
            values.Add(value);
        }

        Assert.Equal([11, 10], values);
        Assert.Equal((-1, -1), (graph.GetFirstID(3), graph.GetNextID(3)));
    }

    [Fact]
    public void TheLogWritesUpToItsLevel()
    {
        using var test = new TestApp();
        Log.LogLevel = LogLevel.Warning;
        Log.Info("hidden");
        Log.Warning("{braces}", new SceneObject("Owl"));
        Log.ErrorFormat("{0} of {1}", 1, 2);

        Assert.Equal(["Warning: {braces} (at Owl)", "Error: 1 of 2"], test.Lines.Select(line => line.ToString()));
    }
}
