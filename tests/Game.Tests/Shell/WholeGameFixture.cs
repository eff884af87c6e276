/*
 * Starts the whole game on a temporary folder and gives the derived tests short ways to click,
 * press keys and read what is on screen. The constructor launches the first Session, Restart
 * replaces it by another on the same folder, and Dispose ends the last one. The input helpers wait
 * half a second after acting, so that a test can look at the result at once.
 */
using Velmora.Tools;

namespace Velmora.Brenhold.Tests;

/// <summary>The whole game from its launch, on a save that outlives a restart. Any logged error fails the test.</summary>
public abstract class WholeGameFixture : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly bool calendarOpens;

    protected WholeGameFixture(bool calendarOpens = false)
    {
        this.calendarOpens = calendarOpens;

        // Nothing disposes a fixture that failed to be made.
        try
        {
            Launch();
        }
        catch
        {
            // Game is still null here if making the Session is what failed.
            folder.DisposeAfter(Game);
            throw;
        }
    }

    protected static string State => ScreenManagerEx.Instance!.GetPeekStateName();

    protected static (long Gold, long Diamonds) Purse => (PlayerCharacter.Instance.Gold, PlayerCharacter.Instance.Diamond);

    protected string Folder => folder.Path;

    protected Session Game { get; set; } = null!;

    public void Dispose()
    {
        folder.DisposeAfter(Game);
        GC.SuppressFinalize(this);
        // Checked last, so that the folder is cleaned up even when an error fails the test.
        Assert.Empty(Game.Errors);
    }

    protected static Vector2 PointOf(SceneObject target) => Screen.FromWorld(target.Transform.WorldBounds.Center);

    /// <summary>Quits and launches again. <paramref name="prepare"/> can still change the tables.</summary>
    protected void Restart(int daysLater = 0, Action<GameDataSet>? prepare = null)
    {
        // The old session must end before the new one opens the same folder, and errors logged
        // while quitting are counted too.
        Game.Dispose();
        Assert.Empty(Game.Errors);
        Launch(Game.Clock.Now.AddDays(daysLater), prepare);
    }

    protected void Click(params string[] names)
    {
        foreach (string name in names)
        {
            Game.Click(name);
            Game.Wait(0.5);
        }
    }

    protected void DoubleClick(Vector2 point)
    {
        Game.Click(point);
        // Click would wait 0.5 seconds, too long a gap for the pair that is wanted here.
        Game.Wait(0.1);
        Game.Click(point);
        Game.Wait(0.5);
    }

    protected void Esc()
    {
        Game.PressKey(Key.Escape);
        Game.Wait(0.5);
    }

    protected bool Shows(string path) => Game.Find(path) is not null;

    protected string? TextOf(string path) => Game.Find(path)?.Get<Text>()?.Value;

    private void Launch(DateTime? now = null, Action<GameDataSet>? prepare = null)
    {
        Game = new Session(new SessionOptions { DataFolder = Folder, Clock = new SteppedClock(now) });
        // Set after the Session is made but before its first frames run: true marks the daily
        // reward as already shown, so the calendar stays shut.
        GlobalManager.Instance.isPopDailyReward = !calendarOpens;

        // The menus are the same whatever the riddles are.
        GameDataSet.Instance.levelDataDictionary.Values.ToList().ForEach(level => level.LevelFormet = "HotTeapot");
        // Runs after the levels were made alike, so a test can still give one of them another
        // format.
        prepare?.Invoke(GameDataSet.Instance);
        Game.Wait(calendarOpens ? 2.5 : 1.5);
    }
}
