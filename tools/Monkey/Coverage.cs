/*
 * Keeps three tallies, by level, by screen and by errand, which a run fills through CountStep and
 * Count and ToString turns into a two-line report. Levels count from 1, so level n is held at
 * index n - 1.
 */
namespace Velmora.Tools;

/// <summary>Where a monkey's steps were taken, and how often each of its rarer errands was run.</summary>
internal sealed class Coverage(int levelCount, IEnumerable<string> screens)
{
    private readonly int[] levelSteps = new int[levelCount];
    /// <summary>
    /// Starting each name at zero lets the report list the screens that were missed.
    /// </summary>
    private readonly Dictionary<string, int> screenSteps = screens.ToDictionary(name => name, _ => 0);
    private readonly SortedDictionary<string, int> events = new(StringComparer.Ordinal);

    public int LevelsMissed => levelSteps.Count(steps => steps == 0);

    public void CountStep(Session session)
    {
        if (session.IsAtLevel)
        {
            levelSteps[session.PlayScreen.Level - 1]++;
        }

        // Several screens can show at once, and each gets the step. A name missing from the
        // constructor's list is added here and raises the total in the report.
        foreach (string name in session.Showing)
        {
            screenSteps[name] = screenSteps.GetValueOrDefault(name) + 1;
        }
    }

    public void Count(string what) => events[what] = events.GetValueOrDefault(what) + 1;

    public override string ToString()
    {
        string[] missed = [.. screenSteps.Where(screen => screen.Value == 0).Select(screen => screen.Key)];
        return $"reached {levelCount - LevelsMissed} of {levelCount} levels (at least {levelSteps.Min()} steps in each) and "
            + $"{screenSteps.Count - missed.Length} of {screenSteps.Count} screens"
            + (missed.Length > 0 ? $" (not {string.Join(", ", missed)})" : "")
            + $"\n{string.Join(", ", events.Select(entry => $"{entry.Value} {entry.Key}"))}";
    }
}
