using Velmora.Brenhold;
using Velmora.Brenhold.Tests;

namespace Velmora.Tests.Levels;

/// <summary>A level solved just before the player leaves the game stays solved, however the game is left.</summary>
public sealed class LeavingTests : WholeGameFixture
{
    private static (int Solved, int OnScreen) Progress =>
        (GameStateManager.Instance.StateMsg.UnlockedLevelChapters, PlayLevelViewModel.Instance!.Level);

    /// <summary>The first level's pay-off plays for 1.2 s before it is solved, and its dialog comes 1.5 s after that.</summary>
    [Theory]
    [InlineData(0.2, false)]
    [InlineData(1.0, false)]
    [InlineData(2.0, false)]
    [InlineData(0.2, true)]
    [InlineData(1.0, true)]
    [InlineData(2.0, true)]
    public void ALevelWonJustBeforeQuittingIsSolvedAfterARestart(double seconds, bool byTheExitDialog)
    {
        Game.Drag("Cloud", "Sun");
        Game.Wait(seconds);
        if (byTheExitDialog)
        {
            Game.PressKey(Key.Escape);
            Game.Step();
            Game.Click("Quit");
        }
        else
        {
            // As the window's close and a signal do.
            Game.App.Quit();
        }

        Assert.True(Game.App.QuitRequested);
        Assert.False(Game.SuccessShown);
        Restart();
        Assert.Equal((1, 2), Progress);
    }

    [Fact]
    public void QuittingOnALevelNotWonSolvesNothing()
    {
        Game.Click("Teapot");
        Game.Wait(0.5);
        Restart();
        Assert.Equal((0, 1), Progress);
    }
}
