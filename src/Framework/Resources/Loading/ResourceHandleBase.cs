namespace Velmora.GameResource;

/// <summary>The caller's view of one background load or spawn.</summary>
public class ResourceHandleBase
{
    public bool isDone;

    /// <summary>Background work reports none; it is 1 only for what was served at once outside play mode.</summary>
    public float progress;

    /// <summary>The caller has dropped the handle.</summary>
    public bool isInterrupt;

    protected static T? Take<T>(ref T? held) where T : class => Interlocked.Exchange(ref held, null);

    protected void Interrupt() => (isDone, isInterrupt) = (false, true);
}
