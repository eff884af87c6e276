namespace Velmora.Brenhold;

/// <summary>
/// A background thread that runs one action whenever it is signalled. Signals that pile up make one run. An action that
/// reports failure runs again after a pause, so that an obstacle that goes away is noticed without a further signal.
/// </summary>
public sealed class WorkerThread(Func<bool> action)
{
    public static readonly TimeSpan RetryPause = TimeSpan.FromSeconds(1);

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
        bool quitting, done = true;
        do
        {
            int woken = WaitHandle.WaitAny(events, done ? Timeout.InfiniteTimeSpan : RetryPause);
            quitting = woken != WaitHandle.WaitTimeout && events[woken] == quitEvent;
            done = false;
            Log.Guard(() => done = action());
        }
        while (!quitting);
    }
}
