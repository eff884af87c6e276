namespace Velmora.Framework.Tests;

public class SupportTests
{
    [Fact]
    public void AnAllocationCountsOnlyWhenEveryRunMakesIt()
    {
        int runs = 0;
        object? kept = null;

        // Neither the first run nor the last is the quiet one.
        Assert.Equal(0, Allocation.Least(() => kept = runs++ != 1 ? new byte[2000] : kept));
        Assert.InRange(Allocation.Least(() => kept = new byte[2000]), 2000, 2100);
        Assert.Equal(3, runs);
        GC.KeepAlive(kept);
    }
}
