/*
 * Run drives the play: at each change of level it calls MoveTo, halfway through a stay it may
 * prove the level playable, and each step goes through TakeStep, which plays one of the antics,
 * perhaps runs an errand and then checks the log. The session is replaced on a restart or for a
 * new player, and Watch must then give the new one its referee. Clock, random numbers and coverage
 * last for the whole run. Faults travel as exceptions, and Run turns the first into its result.
 */
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Plays the whole game at random, level after level and player after player. A seed repeats its run exactly.</summary>
internal sealed partial class Monkey : IDisposable
{
    private const int MostStepsPerLevel = 300;

    private readonly int seed;
    private readonly TextWriter diary;
    private readonly Random random;
    private readonly Antics antics;
    private readonly SteppedClock clock = new();
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brenhold-monkey-");
    private Session session;
    private Referee referee = null!;

    /// <summary>The diary hears every step before it is taken.</summary>
    public Monkey(int seed, TextWriter diary)
    {
        this.seed = seed;
        this.diary = diary;
        random = new Random(seed);
        antics = new Antics(random);
        try
        {
            session = Launch();
        }
        catch
        {
            // A constructor that throws leaves the caller nothing to dispose, so the folder is
            // deleted here.
            folder.Delete(recursive: true);
            throw;
        }

        Coverage = new Coverage(Session.Levels.Length, Sight.All);
        Watch();
    }

    public Coverage Coverage { get; }

    /// <summary>Returns the first fault, or null when there was none.</summary>
    public string? Run(int steps)
    {
        int levels = Session.Levels.Length;
        // With 50 levels, 1000 steps give a stay of 20, so step 45 is on level 3. 30000 steps
        // would give 600, which is cut to 300, and step 15000 begins level 1 again with a new
        // player.
        int stay = Math.Clamp(steps / levels, 1, MostStepsPerLevel);
        for (int step = 0; step < steps; step++)
        {
            try
            {
                if (step % stay == 0)
                {
                    MoveTo((step / stay % levels) + 1);
                }

                if (step % stay == stay / 2 && (session.PlayScreen.Level == levels || random.Next(4) == 0))
                {
                    ProveLevelPlayable();
                }

                TakeStep(step);
            }
            catch (Exception error)
            {
                return $"seed {seed}, step {step} of {steps}: {(error is MonkeyException ? error.Message : error)}";
            }
        }

        return null;
    }

    public void Dispose()
    {
        try
        {
            session.Dispose();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private void TakeStep(int step)
    {
        Coverage.CountStep(session);
        string lines = antics.Next(session);
        diary.WriteLine($"{lines}  # step {step}, level {session.PlayScreen.Level}, {string.Join(" < ", session.Showing)}");
        InputScript.Parse(lines).Play(session);
        if (!session.App.QuitRequested)
        {
            RunErrand();
        }

        // Asked again because the errand, too, may have made the game quit.
        if (session.App.QuitRequested)
        {
            Restart();
        }

        CheckLog();
    }

    private Session Launch()
    {
        var launched = new Session(new SessionOptions { DataFolder = folder.FullName, Clock = clock, Seed = random.Next() });
        // Plays none to nine impatient inputs, ending early once the play screen exists.
        for (int i = random.Next(10); i > 0 && launched.App.Scene.Find<PlayLevelViewModel>() is null; i--)
        {
            InputScript.Parse(antics.Impatience()).Play(launched);
        }

        launched.WaitForStart();
        return launched;
    }

    private void Watch()
    {
        referee = new Referee(session.PlayScreen, Coverage);
        session.Stepped += _ => referee.Look();
    }

    private void CheckLog()
    {
        while (session.Lines.TryDequeue(out var line))
        {
            if (line.IsError)
            {
                throw new MonkeyException(line.ToString());
            }
        }
    }

    private void Note(string errands)
    {
        diary.WriteLine($"# {errands}");
        Coverage.Count(errands);
    }
}
