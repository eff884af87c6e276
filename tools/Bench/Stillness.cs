/*
 * Measures a screen that gets no input: Watch lets it settle, steps a fixed run of frames while
 * listening to the session's Stepped event, and files the results under the place's name. Print
 * sums up the calls made so far, so it belongs after the last Watch.
 */
namespace Velmora.Tools;

/// <summary>What screens do while nobody touches them: whether they are drawn again, and whether they allocate.</summary>
internal sealed class Stillness(Session session)
{
    // Together under five seconds, after which one riddle solves itself.
    private const double SecondsToSettle = 1.5;
    private const int Frames = 180;

    private readonly List<bool> redrawn = [];
    private readonly List<string> allocating = [];
    private readonly Timings still = new("a still frame");
    private readonly Timings moving = new("idle motion");

    public void Watch(string place)
    {
        session.Wait(SecondsToSettle);
        // Given its full size now, so that it does not grow, and so allocate, while bytes are
        // being counted.
        var frames = new List<(TimeSpan Time, bool Drawn, long Bytes)>(Frames);
        long allocated = 0;
        Action<TimeSpan> record = time =>
        {
            frames.Add((time, session.Display!.Renderer.Changed.Count > 0, GC.GetAllocatedBytesForCurrentThread() - allocated));
            // Read again after the frame is stored, so that the recording's own allocations are
            // not charged to the next frame.
            allocated = GC.GetAllocatedBytesForCurrentThread();
        };
        session.Stepped += record;
        allocated = GC.GetAllocatedBytesForCurrentThread();
        session.Step(Frames);
        session.Stepped -= record;

        frames.ForEach(frame => (frame.Drawn ? moving : still).Add(place, frame.Time));
        redrawn.Add(frames.Exists(frame => frame.Drawn));
        // Three frames of 40 bytes each add "place 120 bytes in 3"; a place without allocations
        // adds nothing.
        if (frames.Count(frame => frame.Bytes > 0) is > 0 and int count)
        {
            allocating.Add($"{place} {frames.Sum(frame => frame.Bytes)} bytes in {count}");
        }
    }

    public void Print(TextWriter output)
    {
        int lively = redrawn.Count(drawn => drawn);
        output.WriteLine($"  left alone for {Frames} frames, {redrawn.Count - lively} screens are never redrawn and {lively} move");
        output.WriteLine($"      frames that allocate: {(allocating.Count == 0 ? "none" : string.Join(", ", allocating))}");
        still.Print(output);
        moving.Print(output);
    }
}
