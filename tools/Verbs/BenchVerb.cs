/*
 * Measures the game at half size and then at full size. For each size, one session plays the
 * chosen levels and a second, without a scene, moves a crowd of sprites; both are created and
 * disposed by the local Measure in Run, which hands them to PlayGame or MoveCrowd. With --window,
 * ShownCrowd measures instead and the rest is skipped. The figures are only printed: the result
 * depends on whether an error line was logged.
 */
using System.Globalization;
using Velmora.Brenhold;
using static System.FormattableString;

namespace Velmora.Tools;

/// <summary>Prints what the game costs at both window sizes. It only measures: a busy machine is not a fault of the game.</summary>
internal sealed class BenchVerb : IVerb
{
    private const int CrowdFrames = 600;
    private const int Loads = 1000;
    private const float Megabyte = 1 << 20;

    public string Usage => "bench [--level N] [--language ENU] [--window SCALE]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        bool clean = true;
        var options = SessionOptions.From(arguments, output);
        // Joined to the log the options already carry, so that one keeps working. The sessions
        // below share the one flag, so a single error line in any of them makes the verb fail.
        options = options with { Log = options.Log + (line => clean &= !line.IsError) };
        int? only = SessionOptions.LevelFrom(arguments);
        if (arguments.FindNumber("--window") is int shown)
        {
            ShownCrowd.Measure(options, shown is 1 or 2 ? shown : throw new LaunchException("--window: 1 or 2"), output);
            return clean;
        }

        // The smaller size comes first, so that its memory is that of a fresh process.
        foreach (float scale in (float[])[0.5f, 1])
        {
            output.WriteLine($"{Screen.Width * scale}x{Screen.Height * scale}");
            Measure(options, scale, session => PlayGame(session, only, output, withGrowth: scale < 1));
            Measure(options with { Scene = null }, scale, session => MoveCrowd(session, output));
        }

        return clean;

        void Measure(SessionOptions start, float scale, Action<Session> measure)
        {
            using var session = new Session(start);
            session.Display = Session.CreateDisplay(scale, SceneRenderer.WindowBands);
            measure(session);
        }
    }

    private static void PlayGame(Session session, int? only, TextWriter output, bool withGrowth)
    {
        session.EnterGame();
        // Without --level each index is compared with itself, so every level stays; with it, only
        // the matching one does.
        var levels = Array.FindAll(Session.Levels, level => level.LevelIndex == (only ?? level.LevelIndex));
        var playthrough = new Playthrough(session);
        playthrough.VisitMenus();
        Array.ForEach(levels, playthrough.Play);
        // Read before the second visits, so that they have no part in the figure printed below.
        float resident = Environment.WorkingSet / Megabyte;
        Array.ForEach(levels, playthrough.Revisit);
        playthrough.Print(output);
        output.WriteLine(Invariant($"  resident memory after {levels.Length} levels: {resident:F0} MB"));
        if (withGrowth)
        {
            KeepLoading(session, levels, output);
        }
    }

    /// <summary>Two rounds, so that a leak can be told from the runtime settling down.</summary>
    private static void KeepLoading(Session session, LevelData[] levels, TextWriter output)
    {
        session.Lines.Clear();
        output.WriteLine($"  before further loads: {Memory()}");
        for (int round = 1; round <= 2; round++)
        {
            for (int i = 0; i < Loads; i++)
            {
                // The levels take turns, so a round is 1000 loads however many were chosen: with
                // three of them the indices run 0, 1, 2, 0 and so on.
                session.PlayScreen.PlayLevel(levels[i % levels.Length]);
                session.Step(2);
                // Lines gathered by the session would otherwise pile up and pass for growth.
                session.Lines.Clear();
            }

            output.WriteLine($"  after {round * Loads} loads:     {Memory()}");
        }
    }

    /// <summary>
    /// The resident size is read before the forced collection, as the string is filled from left to
    /// right. The collection keeps garbage that is merely waiting out of the second figure.
    /// </summary>
    private static string Memory() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Environment.WorkingSet / Megabyte:F0} MB resident, "
        + $"{GC.GetTotalMemory(forceFullCollection: true) / Megabyte:F2} MB of live objects");

    private static void MoveCrowd(Session session, TextWriter output)
    {
        var timings = new Timings("30 moving sprites");
        new SceneObject("Crowd").Add<Crowd>();

        // First, so that the pictures are rasterised.
        session.Step(CrowdFrames / 2);
        // Listening starts after the 300 warm-up frames, so only the 600 that follow are timed.
        session.Stepped += time => timings.Add("Crowd", time);
        session.Step(CrowdFrames);
        timings.Print(output);
    }
}
