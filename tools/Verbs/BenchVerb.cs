namespace Velmora.Tools;

/// <summary>Prints what frames cost at both window sizes. It only measures: a busy machine is not a fault of the game.</summary>
internal sealed class BenchVerb : IVerb
{
    private const int Frames = 600;

    public string Usage => "bench";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        bool clean = true;
        foreach (float scale in (float[])[0.5f, 1])
        {
            using var session = new Session(SessionOptions.From(arguments, output) with { Scene = null });
            session.Display = Session.CreateDisplay(scale);
            output.WriteLine($"{Screen.Width * scale}x{Screen.Height * scale}");

            var crowd = new SceneObject("Crowd").Add<Crowd>();
            output.WriteLine($"  30 moving sprites  {TimeFrames(session)}");
            crowd.Turning = true;
            output.WriteLine($"  30 turning sprites {TimeFrames(session)}");
            crowd.Enabled = false;
            output.WriteLine($"  a still screen     {TimeFrames(session)}, {BytesPerFrame(session)} bytes allocated a frame");
            output.WriteLine($"  memory             {Environment.WorkingSet >> 20} MB");
            clean &= session.Errors.Length == 0;
        }

        return clean;
    }

    private static Timings TimeFrames(Session session)
    {
        // First, so that pictures are rasterised and code is compiled.
        session.Step(Frames / 2);
        var timings = new Timings();
        for (int i = 0; i < Frames; i++)
        {
            timings.Measure(() => session.Step());
        }

        return timings;
    }

    private static double BytesPerFrame(Session session)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        session.Step(Frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
    }
}
