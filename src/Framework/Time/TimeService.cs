namespace Velmora;

/// <summary>Runs actions after a span of real time, whatever the time scale. Waiting actions end with its scene.</summary>
public sealed class TimeService : Component
{
    public static TimeService? Instance => SceneSingleton.Find<TimeService>();

    /// <summary>Makes a task; its delay counts from when it is started.</summary>
    public ScheduledTask CreateScheduledAction(Action? action, TimeSpan delay) => new(action, delay);

    /// <summary>A task starts only once.</summary>
    public void StartTask(ScheduledTask task) => task.Routine ??= StartRoutine(task.Steps());

    public void StopTask(ScheduledTask? task) => task?.Stop();

    public ScheduledTask CreateAndStartTask(Action? action, TimeSpan delay)
    {
        var task = CreateScheduledAction(action, delay);
        StartTask(task);
        return task;
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);
}
