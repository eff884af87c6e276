/*
 * Takes the level list from a short-lived session, then probes the chosen levels in parallel, each
 * on its own stage, and prints once all probes are done. Success needs zero silent spots and zero
 * session errors.
 */
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Touches every thing in every level, and lists the touches that nothing answers.</summary>
internal sealed class TouchesVerb : IVerb
{
    public string Usage => "touches [--level N]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        int? only = SessionOptions.LevelFrom(arguments);
        LevelData[] levels;
        using (var session = new Session())
        {
            session.EnterGame();
            // With no level given, each index is compared with itself, so all pass; the array is
            // filled before the session is disposed.
            levels = [.. Session.Levels.Where(level => level.LevelIndex == (only ?? level.LevelIndex))];
        }

        if (levels.Length == 0)
        {
            throw new ScriptException($"there is no level {only}");
        }

        // AsOrdered keeps the report in level order, whichever probe finishes first.
        var found = levels.AsParallel().AsOrdered().Select(Probe).ToList();
        foreach (var (level, spots, errors) in found)
        {
            spots.ForEach(spot => output.WriteLine($"{level.LevelIndex,3} {level.LevelFormet,-20} {spot}"));
            Array.ForEach(errors, output.WriteLine);
        }

        int count = found.Sum(level => level.Spots.Count);
        output.WriteLine($"{count} silent spots in {levels.Length} levels");
        return count == 0 && found.All(level => level.Errors.Length == 0);
    }

    private static (LevelData Level, List<Spot> Spots, string[] Errors) Probe(LevelData level)
    {
        using var stage = new LevelStage(level);
        var spots = new TouchProbe(stage).SilentSpots();
        return (level, spots, stage.Session.Errors);
    }
}
