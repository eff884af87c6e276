namespace Velmora.Engine;

/// <summary>
/// Threads kept for work that is shared out in frame after frame, so that sharing it allocates nothing. Each thread does one
/// part, and the caller does the first part itself, then waits for the others.
/// </summary>
internal sealed class Crew : IDisposable
{
    private readonly Barrier barrier;
    private readonly Action<int> work;
    private volatile bool disposed;

    /// <param name="work">Called with the number of the part, from 0.</param>
    public Crew(int parts, Action<int> work)
    {
        (barrier, this.work) = (new Barrier(parts), work);
        for (int part = 1; part < parts; part++)
        {
            int own = part;
            new Thread(() => Serve(own)) { IsBackground = true, Name = "Crew" }.Start();
        }
    }

    /// <summary>Does every part side by side, and returns when all are done.</summary>
    public void Run()
    {
        barrier.SignalAndWait();
        work(0);
        barrier.SignalAndWait();
    }

    /// <summary>The threads end as they wake.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            barrier.SignalAndWait();
        }
    }

    private void Serve(int part)
    {
        while (true)
        {
            barrier.SignalAndWait();
            if (disposed)
            {
                return;
            }

            work(part);
            barrier.SignalAndWait();
        }
    }
}
