/*
 * Components enter through Enlist, receive Start from StartPending, and then get each phase passed
 * to Run. Stopped ones are skipped but stay listed until Scene.EndFrame calls DropStopped, so
 * positions hold still while Run walks by index.
 */
namespace Velmora.Engine;

internal enum Phase
{
    Wake,
    Enable,
    Start,
    Update,
    Animate,
    LateUpdate,
    Layout,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
}

/// <summary>Calls the running components, in the order in which they were enabled.</summary>
internal sealed class Lifecycle
{
    private readonly List<Component> running = [];
    private readonly Queue<Component> unstarted = new();

    public void Enlist(Component component)
    {
        if (!component.IsStarted)
        {
            unstarted.Enqueue(component);
        }

        if (!component.IsListed)
        {
            component.IsListed = true;
            running.Add(component);
        }
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // A component enabled again before it has started is queued twice; the second entry
            // finds IsStarted set and does nothing.
            if (component.IsRunning && !component.IsStarted)
            {
                component.IsStarted = true;
                component.Call(Phase.Start);
            }
        }
    }

    /// <summary>Runs a phase, and starts whatever was enabled before it or during it.</summary>
    public void Run(Phase phase)
    {
        StartPending();
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i] is { IsRunning: true, IsStarted: true } component)
            {
                component.Call(phase);
            }
        }

        StartPending();
    }

    /// <summary>
    /// The assignment inside the predicate clears IsListed on removal, so that Enlist can add the
    /// component again.
    /// </summary>
    public void DropStopped() => running.RemoveAll(static component => !(component.IsListed = component.IsRunning));
}
