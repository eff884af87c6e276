namespace Velmora.Engine;

/// <summary>
/// A change over time that plays by itself from the moment it is made. It waits while its target is hidden and dies with it.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Forever = -1;

    private Ease ease;
    private int loops = 1;
    private bool paused;
    private Action? completed;
    private double elapsed;
    private int shownLap;

    private protected Tween(Ease ease)
    {
        this.ease = ease;
        Registry.Get<TweenRunner>().Add(this);
    }

    /// <summary>The seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Neither complete nor killed.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsComplete { get; private set; }

    internal bool IsKilled { get; private set; }

    /// <summary>Whether a sequence drives it.</summary>
    internal bool IsNested { get; set; }

    internal SceneObject? Target { get; private set; }

    internal float TotalDuration => loops < 0 ? float.PositiveInfinity : Duration * loops;

    internal virtual bool HasLostTarget => Target is { IsDoomed: true };

    internal virtual bool IsHidden => Target is { ActiveInHierarchy: false };

    /// <summary>Counts from one whole number to another.</summary>
    public static Tween Count(int from, int to, float seconds, Action<int> set) =>
        new ValueTween<int>(() => from, set, to, seconds, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    /// <summary>The default is <see cref="Ease.Out"/>.</summary>
    public Tween SetEase(Ease value) => With(ref ease, value);

    /// <summary>How often it plays in all, or <see cref="Forever"/>.</summary>
    public Tween SetLoops(int count) => With(ref loops, count == 0 ? 1 : count);

    /// <summary>Ties it to an object, as the tweens of a transform already are.</summary>
    public Tween SetTarget(SceneObject target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action? callback) => With(ref completed, completed + callback);

    public void Pause() => paused = true;

    public void Play() => paused = false;

    /// <summary>Ends it where it stands, without completing it.</summary>
    public void Kill() => IsKilled = true;

    internal void Step()
    {
        if (HasLostTarget)
        {
            Kill();
        }
        else if (!paused && !IsHidden)
        {
            elapsed += Time.Delta;
            Seek(elapsed);
        }
    }

    /// <summary>Moves on to a time counted from its start.</summary>
    internal void Seek(double time)
    {
        if (!IsActive || time < 0)
        {
            return;
        }

        bool over = Duration <= 0 || time >= TotalDuration;
        double laps = over ? Math.Max(loops, 1) : time / Duration;
        int lap = over ? (int)laps - 1 : (int)laps;
        if (lap != shownLap)
        {
            Show(1);
            Rewind();
            shownLap = lap;
        }

        Show(ease.At((float)(laps - lap)));
        if (over && !IsKilled)
        {
            IsComplete = true;
            Log.Guard(completed, Target);
        }
    }

    /// <summary>Makes it ready for another loop, from the same starting value.</summary>
    internal virtual void Rewind() => (IsComplete, shownLap) = (false, 0);

    private protected abstract void Show(float progress);

    private Tween With<T>(ref T option, T value)
    {
        option = value;
        return this;
    }
}
