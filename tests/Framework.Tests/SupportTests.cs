/*
 * Checks two test helpers: Allocation.Least, which reports the smallest allocation among its runs
 * of an action, and TemporaryFolder, which must delete itself even when its content fails.
 */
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
        // The array's 2000 bytes come with a small object header, hence the range. This action
        // leaves the counter alone, so the 3 below are the runs of the call above.
        Assert.InRange(Allocation.Least(() => kept = new byte[2000]), 2000, 2100);
        Assert.Equal(3, runs);
        GC.KeepAlive(kept);
    }

    [Fact]
    public void ATemporaryFolderGoesWhenWhatLivesInItFailsToBeMadeOrToBeDisposed()
    {
        var unmade = new TemporaryFolder();
        File.WriteAllText(Path.Combine(unmade.Path, "save"), "");
        Assert.Throws<IOException>(() => unmade.Holding<IDisposable>(_ => throw new IOException("the game did not start")));
        Assert.False(Directory.Exists(unmade.Path));

        var undisposed = new TemporaryFolder();
        Assert.Throws<IOException>(() => undisposed.DisposeAfter(new Failing()));
        Assert.False(Directory.Exists(undisposed.Path));
    }

    private sealed class Failing : IDisposable
    {
        public void Dispose() => throw new IOException("the game did not stop");
    }
}
