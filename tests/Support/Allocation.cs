namespace Velmora.Tests;

/// <summary>Counts what the code under test allocates: on this thread only, as other threads share the process.</summary>
public static class Allocation
{
    /// <summary>
    /// The least that one of a few runs allocates. On a busy machine one run may pay once for something late, such as a wait
    /// that had to block; what the code allocates every time shows in every run.
    /// </summary>
    public static long Least(Action run, int runs = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
