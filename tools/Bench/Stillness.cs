namespace Velmora.Tools;

/// <summary>What screens do while nobody touches them: whether they are drawn again, and whether they allocate.</summary>
internal sealed class Stillness(Session session)
{
    // Together under five seconds, after which one riddle solves itself.
    private const double SecondsToSettle = 1.5;
    private const int Frames = 180;

    private readonly List<(string Place, int Redraws, long Bytes)> screens = [];

    public Timings Still { get; } = new("a still frame");

    public Timings Moving { get; } = new("idle motion");

    public void Watch(string place)
    {
        session.Wait(SecondsToSettle);
        var frames = new List<(TimeSpan Time, bool Drawn)>(Frames);
        Action<TimeSpan> record = time => frames.Add((time, session.Display!.Renderer.Changed.Count > 0));
        session.Stepped += record;
        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(Frames);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        session.Stepped -= record;
        screens.Add((place, frames.Count(frame => frame.Drawn), bytes));
        frames.ForEach(frame => (frame.Drawn ? Moving : Still).Add(place, frame.Time));
    }

    public void Print(TextWriter output)
    {
        int still = screens.Count(screen => screen.Redraws == 0);
        string[] allocating = [.. screens.Where(screen => screen.Bytes > 0).Select(screen => $"{screen.Place} {screen.Bytes}")];
        output.WriteLine($"  left alone for {Frames} frames, {still} screens are never redrawn and {screens.Count - still} have idle motion");
        output.WriteLine($"      bytes allocated: {(allocating.Length == 0 ? "none" : string.Join(", ", allocating))}");
        Still.Print(output);
        Moving.Print(output);
    }
}
