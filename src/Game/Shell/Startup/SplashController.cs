namespace Velmora.Brenhold;

/// <summary>Shows the splash screens, each for its time, and then loads the start-up scene.</summary>
public sealed class SplashController : Component
{
    public const string NextScene = "Start";

    public List<Action> actions = [];
    public bool ignoreTimeScale;
    public bool enableDebug = true;

    // Its duration is the moment at which the current action ends.
    private Timer timer;
    private int nextIndex;
    private bool end;

    public enum Function
    {
        ChangeMenu,
    }

    protected override void OnStart()
    {
        timer = new Timer(0, ignoreTimeScale);
        Advance();
    }

    protected override void OnUpdate()
    {
        timer.Update();
        while (!end && timer.IsEnd)
        {
            Advance();
        }
    }

    private void Advance()
    {
        end = nextIndex == actions.Count;
        if (end)
        {
            Log.InfoIf(enableDebug, $"OnEnd, elapsed={timer.Elapsed}");
            Scene.Current.Load(NextScene);
            return;
        }

        var action = actions[nextIndex++];
        timer.Duration += action.duration;
        if (action.function == Function.ChangeMenu)
        {
            ScreenManagerEx.Instance?.PushState(action.stringValue);
        }
        else
        {
            Log.Error($"Unhandled function {action.function}");
        }

        Log.InfoIf(enableDebug, $"Execute action={action.function}, value={action.stringValue}, elapsed={timer.Elapsed}");
    }

    /// <summary>A screen state and the seconds that it stays.</summary>
    public sealed class Action
    {
        public float duration;
        public string stringValue = "";
        public Function function;
    }
}
