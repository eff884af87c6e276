using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Velmora.Engine;

/// <summary>
/// Threads kept for work that is shared out in frame after frame, so that sharing it allocates nothing. Each thread does one
/// part, and the caller does the first part itself, then waits for the others.
/// </summary>
/// <remarks>
/// A sleeping thread takes a tenth of a millisecond to wake, much of a frame's share, so the waits around the work are spent
/// awake: the threads can be woken while the work is still being made, and the caller waits for them without sleeping. Work
/// that is long in coming, as in a frame that brings on a level, finds the threads asleep again, so that they do not keep
/// cores from the threads that make it.
/// </remarks>
internal sealed class Crew : IDisposable
{
    private static readonly long AwakeFor = Stopwatch.Frequency / 2000;

    private readonly Action<int> work;
    private readonly SemaphoreSlim[] alarms;
    private readonly SemaphoreSlim[] calls;
    private readonly int[] asleep;
    private readonly Exception?[] errors;
    private volatile bool wakingInTurn;
    private int handedOut;
    private int unfinished;
    private bool awake;
    private volatile bool disposed;

    /// <param name="work">Called with the number of the part, from 0.</param>
    public Crew(int parts, Action<int> work)
    {
        this.work = work;
        alarms = [.. Enumerable.Range(0, parts).Select(_ => new SemaphoreSlim(0))];
        calls = [.. Enumerable.Range(0, parts).Select(_ => new SemaphoreSlim(0))];
        asleep = new int[parts];
        errors = new Exception?[parts];
        for (int part = 1; part < parts; part++)
        {
            int own = part;
            new Thread(() => Serve(own)) { IsBackground = true, Name = "Crew" }.Start();
        }
    }

    /// <summary>
    /// Wakes the threads to wait for work, which should follow soon: they wait awake until <see cref="Run"/> or
    /// <see cref="Dispose"/>, or for half a millisecond. The caller wakes one, and each woken thread wakes two more.
    /// </summary>
    public void Wake() => Wake(inTurn: true);

    /// <summary>
    /// Does every part side by side, and returns when all are done. Then it throws what a part threw, or what several threw
    /// together; the crew stays usable.
    /// </summary>
    public void Run()
    {
        // With the work ready, the threads are woken all at once, as waking in turn would keep them from it for longer.
        Wake(inTurn: false);
        unfinished = alarms.Length - 1;
        Volatile.Write(ref handedOut, handedOut + 1);
        CallSleepers();
        Do(0);
        for (var spin = default(SpinWait); Volatile.Read(ref unfinished) > 0;)
        {
            spin.SpinOnce(sleep1Threshold: -1);
        }

        awake = false;
        ThrowErrors();
    }

    /// <summary>The threads end as they wake.</summary>
    public void Dispose()
    {
        if (!disposed)
        {
            disposed = true;
            CallSleepers();
            Wake();
        }
    }

    private void Wake(bool inTurn)
    {
        if (!awake && alarms.Length > 1)
        {
            awake = true;
            wakingInTurn = inTurn;
            for (int part = 1; part < (inTurn ? 2 : alarms.Length); part++)
            {
                alarms[part].Release();
            }
        }
    }

    private void CallSleepers()
    {
        for (int part = 1; part < asleep.Length; part++)
        {
            if (Interlocked.Exchange(ref asleep[part], 0) == 1)
            {
                calls[part].Release();
            }
        }
    }

    private bool Waiting(int done) => Volatile.Read(ref handedOut) == done && !disposed;

    private void AwaitWork(int part, int done)
    {
        long until = Stopwatch.GetTimestamp() + AwakeFor;
        for (var spin = default(SpinWait); Waiting(done); spin.SpinOnce(sleep1Threshold: -1))
        {
            if (Stopwatch.GetTimestamp() > until)
            {
                // Whoever hands out the work or ends the crew calls a thread that is asleep. Work that came meanwhile is taken
                // at once, unless it was called already, which leaves a call to take.
                Interlocked.Exchange(ref asleep[part], 1);
                if (Waiting(done) || Interlocked.Exchange(ref asleep[part], 0) == 0)
                {
                    calls[part].Wait();
                }

                return;
            }
        }
    }

    private void Serve(int part)
    {
        for (int done = 0; ; done++)
        {
            alarms[part].Wait();
            for (int next = 2 * part; wakingInTurn && next < Math.Min(2 * part + 2, alarms.Length); next++)
            {
                alarms[next].Release();
            }

            AwaitWork(part, done);
            if (disposed)
            {
                return;
            }

            Do(part);
            Interlocked.Decrement(ref unfinished);
        }
    }

    /// <summary>A part's exception is kept for the caller, as one left to escape a kept thread would end the process.</summary>
    private void Do(int part)
    {
        try
        {
            work(part);
        }
        catch (Exception error)
        {
            errors[part] = error;
        }
    }

    private void ThrowErrors()
    {
        if (Array.Find(errors, error => error is not null) is { } first)
        {
            Exception[] thrown = [.. errors.OfType<Exception>()];
            Array.Clear(errors);
            ExceptionDispatchInfo.Throw(thrown.Length == 1 ? first : new AggregateException(thrown));
        }
    }
}
