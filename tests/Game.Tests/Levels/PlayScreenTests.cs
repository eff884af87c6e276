/*
 * Plays the levels through the real screens of a whole game and checks what hint, skip, retry, the
 * level list, Escape and the success dialog do to the level on show, the solved count, the gold
 * and the open box. The constructor enters the game and Dispose closes it, so a test body starts
 * on the play screen. The private helpers at the end set the gold, bring a level to a wanted stage
 * or press a button. They lean on the session's own clock, so the order and length of the waits
 * decide which stage a press falls into.
 */
using Velmora.Brenhold;
using Velmora.Tools;

namespace Velmora.Tests.Levels;

public sealed class PlayScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so gold, progress and open boxes
    /// do not carry over within this field.
    /// </summary>
    private readonly Session game = new();

    public PlayScreenTests() => game.EnterGame();

    private static long Gold => PlayerCharacter.Instance.Gold;

    /// <summary>
    /// The name of the box on show, or "" when none is open, which is why the tests compare it with
    /// "" to prove that nothing stands open.
    /// </summary>
    private static string OpenBox => MessageBoxManager.Instance!.CurrentOpenMSG;

    private (int OnScreen, int Solved) Progress => (game.PlayScreen.Level, game.PlayScreen.CurUnlockIndex);

    public void Dispose()
    {
        // The game is closed before the check, so errors logged while closing count too. A test
        // that provokes an error on purpose has to clear the log before it ends, or it fails here.
        game.Dispose();
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AHintIsPaidOncePerLoadAndWithoutGoldLeadsToTheShop()
    {
        // Two gold pay for two hints: the first leaves 1, the second on the same load is free and
        // leaves 1, and the third, after a retry, leaves 0.
        SetGold(2);
        // The button shows whether the hint is paid for on this try.
        foreach (var (retryFirst, paid, goldLeft) in new[] { (false, false, 1), (false, true, 1), (true, false, 0) })
        {
            if (retryFirst)
            {
                Use("Retry");
            }

            // Exactly one of the two faces may show: the paid mark or the price.
            Assert.Equal((paid, !paid), (game.Find("Hint/Face/Paid") is not null, game.Find("Hint/Face/Price") is not null));
            Use("Hint");
            Assert.Equal((TipsMessageBox.BindingName, goldLeft), (OpenBox, Gold));
            Use("Continue");
        }

        // A fourth hint, again on a fresh load, finds 0 gold: no box opens, the shop comes up with
        // a toast, and the gold stays at 0 rather than going below.
        Use("Retry");
        Use("Hint");
        Assert.Equal(("", "ShopPanel", 0), (OpenBox, ScreenManagerEx.Instance!.GetPeekStateName(), Gold));
        Assert.Equal(Localization.Instance.Get(455), ToastController.Instance!.ItemList.Single().ItemText);
    }

    /// <summary>The level is won after 5 s of patience, and solved some time later.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(6.5, false)]
    public void AHintDoesNotOutliveALevelThatSolvesItself_NorIsSoldOnceItIsWon(double secondsBeforeAsking, bool sold)
    {
        game.OpenLevel(56);
        SetGold(5);
        game.Wait(secondsBeforeAsking);
        Use("Hint");
        // Asked at once, the hint costs 1 of the 5 gold. Asked after 6.5 s the level is already
        // won, so no box opens and all 5 stay.
        Assert.Equal((sold ? TipsMessageBox.BindingName : "", sold ? 4 : 5), (OpenBox, Gold));

        Assert.True(game.WaitForSuccess());
        game.Wait(1);
        // The test never closes the hint box itself, so in the first case the success must have
        // done it.
        Assert.False(ScreenManagerEx.Instance!.IsPanelOpened(TipsMessageBox.BindingName));
    }

    [Theory]
    [InlineData(2, false, 2, 0)]
    [InlineData(1, false, 1, 1)]
    [InlineData(5, true, 2, 5)]
    [InlineData(1, true, 1, 1)]
    public void ASkipNeedsTwoGoldAndCostsThemOnlyOnTheNewestLevel(int gold, bool solvedBefore, int levelAfter, int goldAfter)
    {
        // The last case shows that the two gold must be there even where they are not taken: with
        // 1 gold on a solved level the skip does not move on.
        SetGold(gold);
        if (solvedBefore)
        {
            // Marks the first level as solved without playing it, so the skip no longer concerns
            // the newest level.
            LocalServerService.Instance.EndStoryLevel(null);
        }

        Use("Skip");

        Assert.Equal((levelAfter, goldAfter), (game.PlayScreen.Level, Gold));
        // The count is 1 if the level was solved beforehand or the skip went through. Only the
        // refused skip on an unsolved level leaves 0.
        Assert.Equal(solvedBefore || levelAfter == 2 ? 1 : 0, Progress.Solved);
    }

    /// <summary>The first level is won by its move and solved 1.2 s later; the second is solved by its move.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 6)]
    public void ASkipDuringThePayOffIsFreeAndMovesOn(int index, int gold)
    {
        var level = game.OpenLevel(index);
        // The first case has no gold at all, so a skip that asked for its price would be refused.
        // The second has 6, so one that charged would show as 4.
        SetGold(gold);
        LevelScripts.Solution(level).Play(game);
        game.Wait(0.3);
        Assert.False(game.SuccessShown);

        game.Click("Skip");
        Assert.Equal((index + 1, index, gold), (Progress.OnScreen, Progress.Solved, Gold));
        // Long enough for the abandoned pay-off to have run out. It must neither move on a second
        // time nor open its dialog over the new level.
        game.Wait(3);
        Assert.Equal((index + 1, index, gold, false), (Progress.OnScreen, Progress.Solved, Gold, game.SuccessShown));
    }

    /// <summary>
    /// Each road from each stage of the second level, with one level solved and 5 gold: the level on show, the solved count,
    /// the gold and the dialog half a second later, whether the level was loaded again, and whether the success dialog
    /// shows some seconds later. The level is won by a tap, solved a second later, and its dialog comes 1.5 s after that.
    /// </summary>
    [Theory]
    [InlineData(PlayStage.Coming, "Skip", 2, 1, 5, false, "", false)]
    [InlineData(PlayStage.Coming, "Retry", 2, 1, 5, false, "", false)]
    [InlineData(PlayStage.Coming, "Hint", 2, 1, 5, false, "", false)]
    [InlineData(PlayStage.Coming, "Pick", 2, 1, 5, false, "", false)]
    [InlineData(PlayStage.Coming, "Esc", 2, 1, 5, false, "", false)]
    [InlineData(PlayStage.Playing, "Skip", 3, 2, 3, true, "", false)]
    [InlineData(PlayStage.Playing, "Skip Skip", 3, 2, 3, true, "", false)]
    [InlineData(PlayStage.Playing, "Retry Retry", 2, 1, 5, true, "", false)]
    [InlineData(PlayStage.Playing, "Hint", 2, 1, 4, false, "Tips", false)]
    [InlineData(PlayStage.Playing, "Pick", 1, 1, 5, true, "", false)]
    [InlineData(PlayStage.Playing, "Esc", 2, 1, 5, false, "Exit", false)]
    [InlineData(PlayStage.Playing, "DialogNext", 2, 1, 5, false, "", false)]
    [InlineData(PlayStage.Won, "Skip", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.Won, "Skip Skip", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.Won, "Retry", 2, 2, 5, true, "", false)]
    [InlineData(PlayStage.Won, "Hint", 2, 1, 5, false, "", true)]
    [InlineData(PlayStage.Won, "Pick", 1, 2, 5, true, "", false)]
    [InlineData(PlayStage.Won, "Esc", 2, 1, 5, false, "Exit", true)]
    [InlineData(PlayStage.Won, "ExitNext", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.Won, "DialogNext", 2, 1, 5, false, "", true)]
    [InlineData(PlayStage.PayingOff, "Skip", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.PayingOff, "Retry", 2, 2, 5, true, "", false)]
    [InlineData(PlayStage.PayingOff, "Hint", 2, 1, 5, false, "", true)]
    [InlineData(PlayStage.PayingOff, "Pick", 1, 2, 5, true, "", false)]
    [InlineData(PlayStage.PayingOff, "ExitNext", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.DialogShown, "Skip", 2, 2, 5, false, "Solved", true)]
    [InlineData(PlayStage.DialogShown, "DialogNext", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.DialogShown, "DialogNext DialogNext", 3, 2, 5, true, "", false)]
    [InlineData(PlayStage.DialogShown, "DialogRetry", 2, 2, 5, true, "", false)]
    public void EachRoadIsOneAnswerFromEachStage(
        PlayStage stage, string road, int onScreen, int solved, int gold, bool reloaded, string box, bool dialogLater)
    {
        var level = game.OpenLevel(2);
        LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, (int)(5 - Gold));
        Reach(stage, level);
        // Taken only after the stage is reached, because reaching Coming loads the level itself. A
        // different handle later on means that the road loaded a level.
        var shown = game.App.Scene.Find<ALevelHandle>();

        foreach (string step in road.Split(' '))
        {
            Take(step);
            // Short enough that a doubled step such as "Skip Skip" acts like a double press. From
            // Playing it must cost 2 of the 5 gold once and move on one level.
            game.Wait(0.08);
        }

        game.Wait(0.5);
        string[] boxes = [TipsMessageBox.BindingName, ExitGameMesaageBox.BindingName, LevelSuccessMessageBox.BoxName];
        // Turns the open box into the short word used in the table. A box outside these three
        // gives index -1 and fails the test by an exception.
        string openBox = OpenBox.Length == 0 ? "" : new[] { "Tips", "Exit", "Solved" }[Array.IndexOf(boxes, OpenBox)];
        Assert.Equal(
            (onScreen, solved, gold, reloaded, box),
            (Progress.OnScreen, Progress.Solved, (int)Gold, game.App.Scene.Find<ALevelHandle>() != shown, openBox));

        // With the waits before it this outlasts the 2.5 s from winning tap to dialog, so a dialog
        // still missing now was truly called off.
        game.Wait(3.5);
        Assert.Equal(dialogLater, game.SuccessShown);
    }

    /// <summary>Whose last move decides them, though their pay-off plays for more than a second before they are solved.</summary>
    [Theory]
    [InlineData("TeapotRegatta")]
    [InlineData("RainbowRamp")]
    [InlineData("ContraryBubble")]
    [InlineData("OwlPortrait")]
    [InlineData("CatBridge")]
    public void AMoveThatDecidesTheLevelWinsIt_SoThatASkipRightAfterIsFree(string name)
    {
        var level = game.OpenLevel(Session.Levels.Single(level => level.LevelFormet == name).LevelIndex);
        SetGold(5);
        var solution = LevelScripts.Solution(level);
        // Stops at the last move, so the level is won but not yet solved. The check of Finish
        // below proves that the skip really falls into that gap.
        solution.UpToMove(solution.Moves).Play(game);
        Assert.False(game.PlayScreen.Finish);

        game.Click("Skip");
        // All 5 gold left is the proof of winning: on a level not yet won the skip would have
        // taken 2.
        Assert.Equal((level.LevelIndex + 1, level.LevelIndex, 5), (Progress.OnScreen, Progress.Solved, Gold));
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 0)]
    [InlineData(true, 2, 2)]
    public void ALevelThatFinishesTwiceLeavesOneDialogToClose(bool retry, double secondsBetween, double secondsAfter)
    {
        // The finish is called twice, with or without a retry in between, and at different
        // distances, so that the second can meet the first one's pay-off or come after it.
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
        // One press of Next must be enough: two seconds later no second dialog has come, and the
        // game has moved on by one level, not two.
        Assert.Equal(("", (2, 1)), (OpenBox, Progress));

        // Escape opening the exit box shows that the play screen has the keys again and no
        // leftover dialog takes them.
        game.PressKey(Key.Escape);
        Assert.Equal(ExitGameMesaageBox.BindingName, OpenBox);
    }

    [Fact]
    public void AfterTheLastLevelNextAndSkipLeadToTheEnding()
    {
        // The number of levels serves as the index of the last one, so the indexes must run from 1
        // without a gap.
        game.OpenLevel(Session.Levels.Length);
        Finish();
        Assert.True(game.WaitForSuccess());

        Use("Card/Next");
        Assert.Equal(LevelSuccessMessageBox.AllSolvedBoxName, OpenBox);
        Use("Card/Close");
        // Without gold the skip must still reach the ending, not the shop.
        SetGold(0);
        Use("Skip");
        Assert.Equal(LevelSuccessMessageBox.AllSolvedBoxName, OpenBox);
    }

    [Fact]
    public void TheSettingsHideTheLevelWithoutReloadingIt_AndSoundsSwitchedOffThereSolveTheBandOnlyIfTheyWereOn()
    {
        // The sounds go off before the band is loaded, so it starts in silence, and that alone
        // must not solve it.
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
        // The same handle after three visits means that the settings only hid the level.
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

        // The first mark went by fading. This one is fresh when the level is reloaded, so only the
        // reload can have removed it.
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
        // With a template that has no pool behind it no mark can be taken out, yet the wrong move
        // must get through to the vibration without an error, which Dispose checks.
        ErrorController.Instance!.errorTemplate = new SceneObject("Unpooled");

        game.Click("Teapot");

        Assert.Empty(game.App.Scene.FindAll<ErrorItem>());
        Assert.Equal(1, vibrations);
    }

    [Fact]
    public void AMissingTemplateIsAnErrorAndLeavesTheScreenWorking()
    {
        game.PlayScreen.PlayLevel(new LevelData { LevelIndex = 1, LevelFormet = "Nowhere" });
        game.Wait(0.5);

        Assert.Contains("Prefabs/Levels/Nowhere", Assert.Single(game.Errors));
        // The expected error is dropped from the log, or the check in Dispose would fail the test.
        game.Lines.Clear();
        Use("Skip");
        Assert.NotNull(game.App.Scene.Find<ALevelHandle>());
    }

    /// <summary>
    /// Expects the level freshly opened, which already is the Playing stage and needs nothing more.
    /// </summary>
    private void Reach(PlayStage stage, LevelData level)
    {
        if (stage == PlayStage.Coming)
        {
            game.PlayScreen.PlayLevel(level);
            // A single frame after the load the level is still coming in.
            game.Step();
        }
        else if (stage != PlayStage.Playing)
        {
            LevelScripts.Solution(level).Play(game);
            if (stage == PlayStage.DialogShown)
            {
                Assert.True(game.WaitForSuccess());
            }
            else
            {
                // The level is solved 1 s after the tap and shows its dialog at 2.5 s, so 0.3 s
                // lies before the solving and 1.5 s between the two.
                game.Wait(stage == PlayStage.Won ? 0.3 : 1.5);
            }
        }

        // Guards the table: if the timings change, the test fails here and not with a puzzling
        // result further on.
        Assert.Equal(stage, game.PlayScreen.Stage);
    }

    /// <summary>
    /// Commands of the dialogs are executed directly, not clicked, so a road can also be tried
    /// while its dialog is not open, as with DialogNext from Playing, which must do nothing. Other
    /// words are names of buttons to click.
    /// </summary>
    private void Take(string road)
    {
        switch (road)
        {
            case "Esc":
                game.PressKey(Key.Escape);
                break;
            case "Pick":
                GameStateManager.Instance.LevelChapterList[0].SelectCommand.Execute();
                break;
            case "ExitNext":
                ExitGameMesaageBox.Instance!.nextCommand.Execute();
                break;
            case "DialogNext":
                LevelSuccessMessageBox.Instance!.nextLevelCommand.Execute();
                break;
            case "DialogRetry":
                LevelSuccessMessageBox.Instance!.retryLevelCommand.Execute();
                break;
            default:
                game.Click(road);
                break;
        }
    }

    /// <summary>
    /// ModifyMoney takes a difference, not a total: to get from 5 gold to 2 it is given -3.
    /// </summary>
    private static void SetGold(int gold) => LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, (int)(gold - Gold));

    /// <summary>
    /// Calls the level's own finish and so passes over its riddle. A level must be loaded.
    /// </summary>
    private void Finish() => game.App.Scene.Find<ALevelHandle>()!.finish!();

    /// <summary>
    /// A click on Effects flips the sounds, so the outcome depends on how the visit before left
    /// them.
    /// </summary>
    private void VisitSettings(bool switchSounds)
    {
        Use("Settings");
        if (switchSounds)
        {
            game.Click("Effects");
        }

        Use("Back");
    }

    /// <summary>
    /// The half second lets a panel or box open before the next check. Tests that must hit a moment
    /// in a pay-off click through the session instead.
    /// </summary>
    private void Use(string button)
    {
        game.Click(button);
        game.Wait(0.5);
    }
}
