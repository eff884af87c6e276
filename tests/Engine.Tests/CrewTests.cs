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

    /// <param name="failing">The parts that throw in the first run; the last part is slow, to be sure it is waited for.</param>
    [Theory]
    [InlineData(new[] { 1 })]
    [InlineData(new[] { 0, 3 })]
    [InlineData(new[] { 1, 2, 4 })]
    public void WhatPartsThrowIsThrownByTheRunOnceEveryPartIsDone_AndTheCrewGoesOn(int[] failing)
    {
        const int Parts = 5;
        var done = new int[Parts];
        bool first = true;
        using var crew = new Crew(Parts, part =>
        {
            SpinWait.SpinUntil(() => false, part == Parts - 1 ? 20 : 0);
            if (first && failing.Contains(part))
            {
                throw new InvalidOperationException($"part {part}");
            }

            Interlocked.Increment(ref done[part]);
        });

        var thrown = Record.Exception(crew.Run);
        int[] once = [.. Enumerable.Range(0, Parts).Select(part => failing.Contains(part) ? 0 : 1)];
        Assert.Equal(once, done);
        IReadOnlyList<Exception?> each = failing.Length == 1 ? [thrown] : Assert.IsType<AggregateException>(thrown).InnerExceptions;
        Assert.Equal(failing.Select(part => $"part {part}"), each.Select(error => Assert.IsType<InvalidOperationException>(error).Message));

        first = false;
        crew.Run();
        Assert.Equal(once.Select(count => count + 1), done);
    }
}
