namespace Velmora.Engine;

/// <summary>A resumable piece of work that belongs to a component and ends when its object is deactivated.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;

    internal Routine(Component owner, IEnumerable<Wait> body)
    {
        Owner = owner;
        steps = body.GetEnumerator();
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    public void Stop() => IsRunning = false;

    internal bool IsDue(bool endOfFrame) => IsRunning && steps.Current.IsOver(endOfFrame);

    /// <summary>Lets a body that was stopped half-way leave its <c>using</c> and <c>finally</c> blocks.</summary>
    internal void Release() => Log.Guard(steps.Dispose, Owner.Owner);

    internal void Step()
    {
        try
        {
            if (!steps.MoveNext())
            {
                Stop();
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error, Owner.Owner);
        }
    }
}
