using Velmora.Brenhold;
using Velmora.Tools;

namespace Velmora.Tests.Levels;

/// <summary>The first moments of a game on a new day, when the day's gift is about to come over the level.</summary>
public sealed class ArrivalTests
{
    [Fact]
    public void NothingIsBoughtUnderTheDaysGiftBeforeItComes()
    {
        using var game = new Session();
        game.WaitForStart();
        LocalServerService.Instance.ModifyMoney(CurrencyType.Gold, 5 - (int)PlayerCharacter.Instance.Gold);

        // The level is on show, and the gift comes a moment later.
        game.Wait(0.4);
        Assert.Equal((PlayStage.Playing, true), (game.PlayScreen.Stage, ScreenManagerEx.Instance!.StateDue));
        game.Click("Hint");
        game.Wait(1);
        Assert.Equal((5, "DailyRewardPanel", ""), (PlayerCharacter.Instance.Gold, ScreenManagerEx.Instance.GetPeekStateName(), MessageBoxManager.Instance!.CurrentOpenMSG));

        game.PressKey(Key.Escape);
        game.Wait(0.5);
        game.Click("Hint");
        game.Wait(0.5);
        Assert.Equal((4, TipsMessageBox.BindingName), (PlayerCharacter.Instance.Gold, MessageBoxManager.Instance.CurrentOpenMSG));
        Assert.Empty(game.Errors);
    }
}
