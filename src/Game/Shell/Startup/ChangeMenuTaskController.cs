/*
 * Pushes one listed screen state per task and spaces them by their durations. The first
 * ExecuteAction starts a clock shared by the tasks, and Step waits until the earlier screens have
 * had their time on it. A task is done as soon as its screen is pushed, so the start-up goes on
 * while that screen stays.
 */
namespace Velmora.Brenhold;

/// <summary>Screens shown during the start-up, one for each <see cref="ChangeMenuTask"/>. Each stays its time.</summary>
public sealed class ChangeMenuTaskController : Component
{
    public List<Action> actions = [];
    public bool ignoreTimeScale;
    public bool enableDebug;

    private Timer timer;
    private bool updateTimer;
    private int stepIndex;

    public void ExecuteAction(ChangeMenuTask task)
    {
        updateTimer = true;
        // With no screens left the task is done at once.
        task.SetDone(stepIndex >= actions.Count);
        if (task.IsDone)
        {
            Log.InfoIf(enableDebug, "All done");
        }
        else
        {
            StartRoutine(Step(task));
        }
    }

    protected override void OnWake() => timer = new Timer(0, ignoreTimeScale);

    protected override void OnUpdate()
    {
        if (updateTimer)
        {
            timer.Update();
        }
    }

    private IEnumerable<Wait> Step(ChangeMenuTask task)
    {
        // For durations of 2 and 3 s, the third screen is due at 5; at 4 s on the clock it waits 1
        // s more.
        float remaining = actions.Take(stepIndex).Sum(action => action.duration) - timer.Elapsed;
        if (remaining > 0)
        {
            Log.InfoIf(enableDebug, $"Wait for last action for {remaining}s");
            yield return Wait.Seconds(remaining);
        }

        Log.InfoIf(enableDebug, $"Execute action step {stepIndex}, t={timer.Elapsed}");
        ScreenManagerEx.Instance?.PushState(actions[stepIndex++].menuStateName);
        task.SetDone(true);
    }

    /// <summary>A screen state and the seconds that it is to stay.</summary>
    public sealed class Action
    {
        public float duration;
        public string menuStateName = "";
    }
}
