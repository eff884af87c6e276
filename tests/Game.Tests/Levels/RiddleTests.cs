using Velmora.Brenhold;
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

    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingOfItRunsOnAfterItIsLeft(int index) => LeaveAfter(index, script => script);

    [Theory]
    [MemberData(nameof(Levels))]
    public void NothingOfItRunsOnAfterItIsLeftHalfWay(int index) => LeaveAfter(index, script => script.FirstHalf());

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
