using Velmora.Brenhold;
using Velmora.Tools;

namespace Velmora.Tests.Levels;

public sealed class PlayScreenTests : IDisposable
{
    private readonly Session game = new();

    public PlayScreenTests() => game.EnterGame();

    private static long Gold => PlayerCharacter.Instance.Gold;

    private static string OpenBox => MessageBoxManager.Instance!.CurrentOpenMSG;

    private (int OnScreen, int Solved) Progress => (game.PlayScreen.Level, game.PlayScreen.CurUnlockIndex);

    public void Dispose()
    {
        game.Dispose();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AHintIsPaidOncePerLoadAndWithoutGoldLeadsToTheShop()
    {
        SetGold(2);
        foreach (var (retryFirst, goldLeft) in new[] { (false, 1), (false, 1), (true, 0) })
        {
            if (retryFirst)
            {
                Use("Retry");
            }

            Use("Hint");
            Assert.Equal((TipsMessageBox.BindingName, goldLeft), (OpenBox, Gold));
            Use("Continue");
        }

        Use("Retry");
        Use("Hint");
        Assert.Equal(("", "ShopPanel", 0), (OpenBox, ScreenManagerEx.Instance!.GetPeekStateName(), Gold));
        Assert.Equal(Localization.Instance.Get(455), ToastController.Instance!.ItemList.Single().ItemText);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6.5)]
    public void AHintDoesNotOutliveALevelThatSolvesItself(double secondsBeforeAsking)
    {
        game.OpenLevel(56);
        game.Wait(secondsBeforeAsking);
        Use("Hint");
        Assert.Equal(TipsMessageBox.BindingName, OpenBox);

        Assert.True(game.WaitForSuccess());
        game.Wait(1);
        Assert.False(ScreenManagerEx.Instance!.IsPanelOpened(TipsMessageBox.BindingName));
    }

    [Theory]
    [InlineData(2, false, 2, 0)]
    [InlineData(1, false, 1, 1)]
    [InlineData(5, true, 2, 5)]
    [InlineData(1, true, 1, 1)]
    public void ASkipNeedsTwoGoldAndCostsThemOnlyOnTheNewestLevel(int gold, bool solvedBefore, int levelAfter, int goldAfter)
    {
        SetGold(gold);
        if (solvedBefore)
        {
            LocalServerService.Instance.EndStoryLevel(null);
        }

        Use("Skip");

        Assert.Equal((levelAfter, goldAfter), (game.PlayScreen.Level, Gold));
        Assert.Equal(solvedBefore || levelAfter == 2 ? 1 : 0, Progress.Solved);
    }

    [Fact]
    public void SkippingJustAfterSolvingDoesNotAlsoEndTheNextLevel_NorBringTheDialogOverIt()
    {
        Finish();
        game.Click("Skip");

        game.Wait(3);
        Assert.False(game.SuccessShown);
        Assert.Equal((2, 1), Progress);
    }

    /// <summary>The first level is won by its move and solved 1.2 s later; the second is solved by its move.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    public void ASkipDuringThePayOffIsFreeAndMovesOn(int index, int gold)
    {
        var level = game.OpenLevel(index);
        SetGold(gold);
        LevelScripts.Solution(level).Play(game);
        game.Wait(0.3);
        Assert.False(game.SuccessShown);

        game.Click("Skip");
        Assert.Equal((index + 1, index, gold), (Progress.OnScreen, Progress.Solved, Gold));
        game.Wait(3);
        Assert.Equal((index + 1, index, gold, false), (Progress.OnScreen, Progress.Solved, Gold, game.SuccessShown));
    }

    [Fact]
    public void EscDuringThePayOffLeavesNoExitDialogOverTheNextLevel()
    {
        game.Drag("Cloud", "Sun");
        game.Wait(0.5);
        game.PressKey(Key.Escape);
        game.Wait(0.2);
        Assert.Equal(ExitGameMesaageBox.BindingName, OpenBox);

        Assert.True(game.WaitForSuccess());
        Use("Card/Next");
        Assert.Equal(("", (2, 1)), (OpenBox, Progress));
        Assert.False(ScreenManagerEx.Instance!.IsPanelOpened(ExitGameMesaageBox.BindingName));
    }

    /// <summary>The first level is won by its move and solved 1.2 s later.</summary>
    [Fact]
    public void ARetryDuringThePayOffKeepsTheSolution()
    {
        game.Drag("Cloud", "Sun");
        game.Wait(0.3);
        game.Click("Retry");

        Assert.True(game.WaitForSuccess());
        Assert.Equal((1, 1), Progress);
    }

    [Fact]
    public void PickingAnOlderLevelJustAfterSolvingKeepsTheSolution()
    {
        game.OpenLevel(2);
        Finish();
        game.OpenLevel(1);

        Assert.True(game.WaitForSuccess());
        Assert.Equal((1, 2), Progress);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 2, 2)]
    public void ALevelThatFinishesTwiceLeavesOneDialogToClose(bool retry, double secondsBetween, double secondsAfter)
    {
        Finish();
        if (retry)
        {
            game.Click("Retry");
        }

        game.Wait(secondsBetween);
        Finish();
        game.Wait(secondsAfter);
        Assert.True(game.WaitForSuccess());

        Use("Card/Next");
        game.Wait(2);
        Assert.Equal(("", (2, 1)), (OpenBox, Progress));

        game.PressKey(Key.Escape);
        Assert.Equal(ExitGameMesaageBox.BindingName, OpenBox);
    }

    [Fact]
    public void AfterTheLastLevelNextAndSkipLeadToTheEnding()
    {
        game.OpenLevel(Session.Levels.Length);
        Finish();
        Assert.True(game.WaitForSuccess());

        Use("Card/Next");
        Assert.Equal(LevelSuccessMessageBox.AllSolvedBoxName, OpenBox);
        Use("Card/Close");
        SetGold(0);
        Use("Skip");
        Assert.Equal(LevelSuccessMessageBox.AllSolvedBoxName, OpenBox);
    }

    [Fact]
    public void TheSettingsHideTheLevelWithoutReloadingIt_AndSoundsSwitchedOffThereSolveTheBandOnlyIfTheyWereOn()
    {
        VisitSettings(switchSounds: true);
        game.OpenLevel(Session.Levels.Single(level => level.LevelFormet == "OneMouseBand").LevelIndex);
        var band = game.App.Scene.Find<ALevelHandle>();

        // Already off; then on; then off again, as the hint says.
        var solved = new[] { false, true, true }.Select(switchSounds =>
        {
            VisitSettings(switchSounds);
            game.Wait(3);
            return game.PlayScreen.Finish;
        }).ToArray();

        Assert.Equal([false, false, true], solved);
        Assert.Same(band, game.App.Scene.Find<ALevelHandle>());
    }

    [Fact]
    public void AWrongMoveIsMarkedOnTheSpotUntilTheMarkFadesOrTheLevelIsReloaded()
    {
        int vibrations = 0;
        Device.Current.Vibrated += () => vibrations++;

        game.Click("Teapot");
        var mark = Assert.Single(game.App.Scene.FindAll<ErrorItem>());
        Assert.InRange(Vector2.Distance(game.Find("Teapot")!.Transform.Position, mark.Transform.Position), 0, 10);
        game.Wait(1);
        Assert.Empty(game.App.Scene.FindAll<ErrorItem>());

        game.Click("Teapot");
        game.Click("Retry");
        Assert.Empty(game.App.Scene.FindAll<ErrorItem>());
        Assert.Equal(2, vibrations);
    }

    [Fact]
    public void WithoutItsPoolAWrongMoveHasNoMarkButStillVibrates()
    {
        int vibrations = 0;
        Device.Current.Vibrated += () => vibrations++;
        ErrorController.Instance!.errorTemplate = new SceneObject("Unpooled");

        game.Click("Teapot");

        Assert.Empty(game.App.Scene.FindAll<ErrorItem>());
        Assert.Equal(1, vibrations);
    }

    [Fact]
    public void AMissingTemplateIsAnErrorAndLeavesTheScreenWorking()
    {
        game.PlayScreen.PlayLevel(new LevelData { LevelIndex = 1, LevelFormet = "Nowhere" });
        game.Step();

        Assert.Contains("Prefabs/Levels/Nowhere", Assert.Single(game.Errors));
        game.Lines.Clear();
        Use("Skip");
        Assert.NotNull(game.App.Scene.Find<ALevelHandle>());
    }

    private static void SetGold(int gold) => LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, (int)(gold - Gold));

    private void Finish() => game.App.Scene.Find<ALevelHandle>()!.finish!();

    private void VisitSettings(bool switchSounds)
    {
        Use("Settings");
        if (switchSounds)
        {
            game.Click("Effects");
        }

        Use("Back");
    }

    private void Use(string button)
    {
        game.Click(button);
        game.Wait(0.5);
    }
}
