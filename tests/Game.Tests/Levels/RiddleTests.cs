using Velmora.Brenhold;
using Velmora.Phone;
using Velmora.Tools;

namespace Velmora.Tests.Levels;

/// <summary>What must hold for every riddle, tried in the whole game with mouse and keys.</summary>
public sealed class RiddleTests
{
    public static TheoryData<int> Levels()
    {
        using var session = new Session();
        session.EnterGame();
        return [.. Session.Levels.Select(level => level.LevelIndex)];
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void OnlyTheSolutionSolvesIt(int index)
    {
        using var session = new Session();
        session.EnterGame();
        var level = session.OpenLevel(index);

        // Where waiting is the answer, wait a little less than that.
        double patience = session.App.Scene.Find<ALevelHandle>() is Level197 ? 4 : 12;
        session.Wait(patience);
        Assert.False(session.PlayScreen.Finish, "solved by waiting");

        LevelScripts.Mistake(level).Play(session);
        session.Wait(patience);
        Assert.False(session.PlayScreen.Finish, "solved by the obvious mistake");

        session.Click("Retry");
        session.BeginRiddle();
        LevelScripts.Solution(level).Play(session);
        Assert.True(session.WaitForSuccess(), "not solved by its solution");
        Assert.Equal(index, session.PlayScreen.CurUnlockIndex);
        Assert.Empty(session.Errors);
    }

    /// <summary>
    /// The winning move is the first one after which the rest of the solution is not needed. Before it the level is not won,
    /// as a player who quit then would find it solved.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void TheDialogOpensSoonAfterTheWinningMove(int index)
    {
        int moves = Solution(index).Moves;
        var (move, pause) = Enumerable.Range(1, moves).Select(move => (move, PayOff(index, move))).FirstOrDefault(payOff => payOff.Item2 is not null);
        Assert.True(pause is not null, "not solved by its moves");
        Assert.True(pause <= TimeSpan.FromSeconds(3), $"the dialog opens {pause.Value.TotalSeconds:0.00} s after move {move}");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingOfItRunsOnAfterItIsLeft(int index) => LeaveAfter(index, script => script);

    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingOfItRunsOnAfterItIsLeftHalfWay(int index) => LeaveAfter(index, script => script.FirstHalf());

    private static InputScript Solution(int index)
    {
        using var session = new Session();
        session.EnterGame();
        return LevelScripts.Solution(session.OpenLevel(index));
    }

    /// <summary>How long the success dialog takes after the given number of moves of the solution; null when it does not come.</summary>
    private static TimeSpan? PayOff(int index, int moves)
    {
        using var session = new Session();
        session.EnterGame();
        LevelScripts.Solution(session.OpenLevel(index)).UpToMove(moves).Play(session);

        // A video that the move asks for is the player's to watch, and no part of the pay-off.
        long moved = session.Clock.GetTimestamp();
        var watched = TimeSpan.Zero;
        bool shown = session.WaitUntil(
            () =>
            {
                watched += session.App.Scene.Find<HouseAd>() is null ? TimeSpan.Zero : SteppedClock.FrameTime;
                return session.SuccessShown;
            },
            seconds: 12);
        Assert.True(shown || !session.PlayScreen.IsWon, $"won after {moves} moves, which do not solve it");
        return shown ? session.Clock.GetElapsedTime(moved) - watched : null;
    }

    private static void LeaveAfter(int index, Func<InputScript, InputScript> playing)
    {
        using var session = new Session();
        session.EnterGame();
        var level = session.OpenLevel(index);
        playing(LevelScripts.Solution(level)).Play(session);

        // A finger that was holding something lets go only on the next level.
        var next = session.OpenLevel(1);
        session.Release();
        session.Wait(8);

        Assert.False(session.PlayScreen.Finish);
        Assert.Empty(session.App.Scene.FindAll<ErrorItem>());
        Assert.DoesNotContain(session.App.Scene.FindAll<AudioSource>(), source => source.IsPlaying && source.Name != "music");

        // Nor does it stand in the way of the next one.
        LevelScripts.Solution(next).Play(session);
        Assert.True(session.WaitForSuccess());
        Assert.Empty(session.Errors);
    }
}
