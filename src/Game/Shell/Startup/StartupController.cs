namespace Velmora.Brenhold;

/// <summary>Runs the start-up tasks one after another, at most one new task a frame, and publishes their progress.</summary>
public sealed class StartupController : BindableScenard
{
    public const string BindingName = "Startup";

    public List<TaskConfig> configs = [];
    public bool enableDebug = true;

    private readonly Queue<Step> pendingList = new();
    private Step? current;
    private float doneProgress;
    private int startedInFrame = -1;

    public float Progress { get; private set => SetProperty(ref field, value); }

    protected override void OnWake()
    {
        float total = configs.Sum(config => config.weight);
        foreach (var config in configs)
        {
            if (config.worker?.Get<ITask>() is { } task)
            {
                pendingList.Enqueue(new Step(task, config.worker.Name, total == 0 ? 0 : config.weight / total));
            }
            else
            {
                Log.Warning($"Invalid worker {config.worker?.Name}");
            }
        }
    }

    protected override void OnStart()
    {
        StartNextTask();
        BindingManager.Instance.AddSource(this, BindingName);
    }

    protected override void OnUpdate()
    {
        // A task that is done as soon as it starts hands over in the next frame, the first one included.
        if (startedInFrame == Time.FrameCount)
        {
            return;
        }

        if (current is { Task.IsDone: true })
        {
            StartNextTask();
        }
        else if (current is not null)
        {
            Progress = doneProgress + (current.Task.Progress * current.Share);
        }
    }

    protected override void OnDestroy() => BindUtility.RemoveSource(this);

    private void StartNextTask()
    {
        doneProgress += current?.Share ?? 0;
        pendingList.TryDequeue(out current);
        Progress = current is null ? 1 : doneProgress;
        Log.InfoIf(enableDebug, current is null ? "All done" : $"Start next task {current.Name}");
        startedInFrame = Time.FrameCount;
        current?.Task.StartTask();
    }

    /// <summary>The object that carries a task, and the task's weight in the progress bar.</summary>
    public sealed class TaskConfig
    {
        public SceneObject? worker;
        public float weight = 1;
    }

    private sealed record Step(ITask Task, string Name, float Share);
}
