namespace Velmora.Engine.Tests;

public sealed class CrewTests
{
    [Fact]
    public async Task EveryPartIsDoneOnceARun_WhetherTheThreadsWereWokenAheadOrLongBefore_AndAfterTheCallersPartFailed()
    {
        const int Parts = 5;
        const int FailingRun = 150;
        var done = new int[Parts];
        int run = 0;
        using var crew = new Crew(Parts, part =>
        {
            if (part == 0 && run == FailingRun)
            {
                throw new InvalidOperationException("the caller's part failed");
            }

            Interlocked.Increment(ref done[part]);
        });

        // A thread that missed its turn would leave the caller waiting for good, so the runs have half a minute.
        var runs = Task.Run(() =>
        {
            for (run = 1; run <= 300; run++)
            {
                // Some runs come so late after the threads were woken that they have gone back to sleep.
                if (run % 3 != 0)
                {
                    crew.Wake();
                    Thread.SpinWait(run % 5 * 200);
                    SpinWait.SpinUntil(() => false, run % 10 == 1 ? 2 : 0);
                }

                if (run == FailingRun)
                {
                    Assert.Throws<InvalidOperationException>(crew.Run);
                }
                else
                {
                    crew.Run();
                }

                int[] expected = [.. Enumerable.Range(0, Parts).Select(part => part == 0 && run >= FailingRun ? run - 1 : run)];
                Assert.Equal(expected, done);
            }
        });

        await runs.WaitAsync(TimeSpan.FromSeconds(30));
    }
}
