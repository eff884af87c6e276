namespace Velmora.Engine;

/// <summary>
/// Threads kept for work that is shared out in frame after frame, so that sharing it allocates nothing. Each thread does one
/// part, and the caller does the first part itself, then waits for the others.
/// </summary>
/// <remarks>
/// A sleeping thread takes a tenth of a millisecond to wake, much of a frame's share, so the waits around the work are spent
/// awake: the threads can be woken while the work is still being made, and the caller waits for them without sleeping. Each
/// woken thread wakes two more, so that the caller pays for waking one.
/// </remarks>
internal sealed class Crew : IDisposable
{
    private readonly Action<int> work;
    private readonly SemaphoreSlim[] alarms;
    private int handedOut;
    private int unfinished;
    private bool awake;
    private volatile bool disposed;

    /// <param name="work">Called with the number of the part, from 0.</param>
    public Crew(int parts, Action<int> work)
    {
        this.work = work;
        alarms = [.. Enumerable.Range(0, parts).Select(_ => new SemaphoreSlim(0))];
        for (int part = 1; part < parts; part++)
        {
            int own = part;
            new Thread(() => Serve(own)) { IsBackground = true, Name = "Crew" }.Start();
        }
    }

    /// <summary>Wakes the threads to wait for work, which must follow soon: they wait awake until <see cref="Run"/> or <see cref="Dispose"/>.</summary>
    public void Wake()
    {
        if (!awake && alarms.Length > 1)
        {
            awake = true;
            alarms[1].Release();
        }
    }

    /// <summary>Does every part side by side, and returns when all are done.</summary>
    public void Run()
    {
        Wake();
        unfinished = alarms.Length - 1;
        Volatile.Write(ref handedOut, handedOut + 1);
        try
        {
            work(0);
        }
        finally
        {
            for (var spin = default(SpinWait); Volatile.Read(ref unfinished) > 0;)
            {
                spin.SpinOnce(sleep1Threshold: -1);
            }

            awake = false;
        }
    }

    /// <summary>The threads end as they wake.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            Wake();
        }
    }

    private void Serve(int part)
    {
        for (int done = 0; ; done++)
        {
            alarms[part].Wait();
            for (int next = 2 * part; next < Math.Min(2 * part + 2, alarms.Length); next++)
            {
                alarms[next].Release();
            }

            for (var spin = default(SpinWait); Volatile.Read(ref handedOut) == done && !disposed;)
            {
                spin.SpinOnce(sleep1Threshold: -1);
            }

            if (disposed)
            {
                return;
            }

            try
            {
                work(part);
            }
            finally
            {
                Interlocked.Decrement(ref unfinished);
            }
        }
    }
}
