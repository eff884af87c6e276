namespace Velmora.Brenhold;

/// <summary>
/// A background thread that runs one action whenever it is signalled, and, once signalled, also after each pause without
/// a signal: so an action that failed is tried again, and one that looks whether anything needs doing looks again.
/// Signals that pile up make one run.
/// </summary>
public sealed class WorkerThread(Action action)
{
    public static readonly TimeSpan Pause = TimeSpan.FromSeconds(1);

    private readonly ManualResetEvent quitEvent = new(false);
    private readonly AutoResetEvent runEvent = new(false);
    private Thread? workThread;

    public void Start()
    {
        workThread = new Thread(Proc) { Name = "Worker", IsBackground = true };
        workThread.Start();
    }

    public void DoWork() => runEvent.Set();

    /// <summary>Has the action run one last time and waits for the thread to end.</summary>
    public void Stop()
    {
        quitEvent.Set();
        workThread?.Join();
    }

    private void Proc()
    {
        WaitHandle[] events = [quitEvent, runEvent];
        bool quitting, started = false;
        do
        {
            int woken = WaitHandle.WaitAny(events, started ? Pause : Timeout.InfiniteTimeSpan);
            quitting = woken != WaitHandle.WaitTimeout && events[woken] == quitEvent;
            started = true;
            Log.Guard(action);
        }
        while (!quitting);
    }
}
