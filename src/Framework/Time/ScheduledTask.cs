namespace Velmora;

/// <summary>An action that the <see cref="TimeService"/> runs at most once, after a delay.</summary>
public sealed class ScheduledTask(Action? action, TimeSpan delay)
{
    internal Routine? Routine { get; set; }

    /// <summary>Keeps a waiting action from running. Safe at any time, also once its scene is gone.</summary>
    public void Stop() => Routine?.Stop();

    internal IEnumerable<Wait> Steps()
    {
        yield return new WaitForRealSeconds((float)delay.TotalSeconds);
        action?.Invoke();
    }
}
