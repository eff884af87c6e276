/*
 * Tests the random player, the referee that watches it and the check that progress survives a
 * restart. The referee is made on a running session and throws a MonkeyException from Look when
 * the state breaks its rules. Known solutions from LevelScripts bring a session to the moment that
 * a test needs.
 */
using Velmora.Brenhold;

namespace Velmora.Tools.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void AShortRunThroughEveryLevelBreaksNothing()
    {
        // The fixed seed makes each run choose the same steps, so a failure can be repeated.
        using var monkey = new Monkey(seed: 1, TextWriter.Null);

        Assert.Null(monkey.Run(steps: 1500));
        Assert.Equal(0, monkey.Coverage.LevelsMissed);
    }

    [Theory]
    [InlineData("neither solved nor skipped")]
    [InlineData("Gold = -1")]
    public void TheRefereeSeesAFoul(string foul)
    {
        using var session = new Session();
        session.EnterGame();
        // Made before the foul, so that it has the state from before to compare with.
        var referee = new Referee(session.PlayScreen, new Coverage(Session.Levels.Length, Sight.All));
        if (foul.StartsWith("Gold", StringComparison.Ordinal))
        {
            // Takes away all the gold and one more: with 500 the change is -501, which leaves -1.
            LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, -1 - (int)PlayerCharacter.Instance.Gold);
        }
        else
        {
            LocalServerService.Instance.EndStoryLevel(null);
        }

        Assert.Contains(foul, Assert.Throws<MonkeyException>(referee.Look).Message);
    }

    /// <summary>The first level is won by its move, and solved a second later.</summary>
    [Fact]
    public void TheRestartCheckExpectsALevelWonDuringItsPayOffToBeKept()
    {
        var folder = Directory.CreateTempSubdirectory("brenhold-");
        Progress expected;
        using (var session = new Session(new SessionOptions { DataFolder = folder.FullName }))
        {
            session.EnterGame();
            LevelScripts.Solution(Session.Levels[0]).Play(session);
            // Taken before the session ends, while the win has not been paid out; it holds what
            // the next launch should find.
            expected = Progress.AtQuit(session.PlayScreen);
        }

        using (var session = new Session(new SessionOptions { DataFolder = folder.FullName }))
        {
            session.WaitForStart();
            Assert.Equal(expected, Progress.Now);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheRefereeHearsASolveThatIsReloadedBeforeItLooks()
    {
        using var session = new Session();
        session.EnterGame();
        var referee = new Referee(session.PlayScreen, new Coverage(Session.Levels.Length, Sight.All));
        LevelScripts.Solution(Session.Levels[0]).Play(session);
        Assert.True(session.WaitUntil(() => session.PlayScreen.Finish));

        session.Click("MainMenu/Retry");
        // Once the reload is through, the play screen no longer shows that the level was solved.
        Assert.True(session.WaitUntil(() => session.PlayScreen.CurUnlockIndex == 1));
        Assert.False(session.PlayScreen.Finish);
        // Passes by not throwing: the referee must have noticed the solve when it happened, as the
        // screen can no longer tell it.
        referee.Look();
    }
}
