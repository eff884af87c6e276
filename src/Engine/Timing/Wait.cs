namespace Velmora.Engine;

/// <summary>What a routine yields: the moment at which it wants to go on.</summary>
public readonly struct Wait
{
    private readonly Kind kind;
    private readonly double deadline;
    private readonly int frame;
    private readonly Routine? other;
    private readonly Task? task;

    private Wait(Kind kind, double deadline = 0, Routine? other = null, Task? task = null)
    {
        this.kind = kind;
        this.deadline = deadline;
        this.other = other;
        this.task = task;
        frame = Time.FrameCount;
    }

    private enum Kind
    {
        Frame,
        EndOfFrame,
        GameTime,
        RealTime,
        Routine,
        Task,
    }

    public static Wait NextFrame => new(Kind.Frame);

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Kind.EndOfFrame);

    public static Wait Seconds(double seconds) => new(Kind.GameTime, Time.Game + seconds);

    public static Wait RealSeconds(double seconds) => new(Kind.RealTime, Time.Real + seconds);

    public static Wait For(Routine routine) => new(Kind.Routine, other: routine);

    /// <summary>Until background work has ended; the routine goes on on the main thread.</summary>
    public static Wait For(Task task) => new(Kind.Task, task: task);

    internal bool IsOver(bool endOfFrame) => kind switch
    {
        Kind.EndOfFrame => endOfFrame,
        _ when endOfFrame || Time.FrameCount == frame => false,
        Kind.GameTime => Time.Game >= deadline,
        Kind.RealTime => Time.Real >= deadline,
        Kind.Routine => !other!.IsRunning,
        Kind.Task => task!.IsCompleted,
        _ => true,
    };
}
