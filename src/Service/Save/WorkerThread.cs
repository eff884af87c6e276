namespace Velmora.Brenhold;

/// <summary>A background thread that runs one action whenever it is signalled. Signals that pile up make one run.</summary>
public sealed class WorkerThread(Action action)
{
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
        bool quitting;
        do
        {
            quitting = events[WaitHandle.WaitAny(events)] == quitEvent;
            Log.Guard(action);
        }
        while (!quitting);
    }
}
