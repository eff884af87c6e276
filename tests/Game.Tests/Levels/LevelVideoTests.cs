/*
 * Checks that watching a video pays gold, both from the hint and success dialogs and from inside a
 * level. The fixture enters the game first; tests then press buttons by name and let time pass
 * while the video plays. Gold is compared with its amount beforehand, so the starting balance does
 * not matter.
 */
using Velmora.Brenhold;
using Velmora.Brenhold.Tests;

namespace Velmora.Tests.Levels;

public sealed class LevelVideoTests : PlatformFixture
{
    public LevelVideoTests() => Enter();

    /// <summary>
    /// The dialogs choose opposite layouts: bare level data gives the hint its second coin and the
    /// success dialog its first, and filled data swaps them.
    /// </summary>
    [Theory]
    [InlineData("", "", "Hint two", "Success one")]
    [InlineData("coin", "game_3", "Hint one", "Success two")]
    public void ADialogsVideoPaysAndFliesTheCoinOfItsLayout(string icon, string punchLine, string hintCoin, string successCoin)
    {
        var (hint, success) = (TipsMessageBox.Instance!, LevelSuccessMessageBox.Instance!);
        Assert.Equal(("", "", "", false, false), (hint.Tips, hint.TipIcon, success.SuccessTips, hint.HasTipIcon, success.HasTipIcon));
        var flown = new List<string>();
        foreach (var (name, dialog) in new (string, LevelDialog)[] { ("Hint", hint), ("Success", success) })
        {
            dialog.GoldFlyTrigger.AddListener(_ => flown.Add($"{name} one"));
            dialog.GoldFlyTriggerTwo.AddListener(_ => flown.Add($"{name} two"));
        }

        var level = new LevelData { tipIcon = icon, successTips = punchLine };
        long before = Gold;
        Row(AdCategory.LevelSuccess).gailv_android = 0;

        hint.Show(level);
        Watch();
        Press("Continue");
        success.Show(level);
        Watch();
        Watch();

        // One video in the hint and two in the success dialog make three payments of 1, and the
        // success coin flies both times.
        Assert.Equal([hintCoin, successCoin, successCoin], flown);
        Assert.Equal(before + 3, Gold);
    }

    /// <summary>
    /// Closing the video after a second forfeits both gold and win. If the level is released
    /// meanwhile, the gold is still paid, but finish must not be raised on a level that is gone.
    /// </summary>
    [Theory]
    [InlineData("watched", 1, true)]
    [InlineData("skipped", 0, false)]
    [InlineData("left", 1, false)]
    public void ALevelsVideoPaysIfWatched_AndWinsIfTheLevelIsStillThere(string what, int paid, bool solved)
    {
        var level = new SceneObject("Level").Add<Level120>();
        bool finished = false;
        level.Init(new LevelData());
        level.finish += () => finished = true;
        long before = Gold;

        level.watchadCommand.Execute(level.Transform);
        Game.Wait(1);
        if (what == "skipped")
        {
            Press("CloseAd");
        }
        else if (what == "left")
        {
            level.Release();
        }

        Game.Wait(6);
        Assert.Equal((before + paid, solved), (Gold, finished));
    }

    private void Watch()
    {
        Game.Wait(0.5);
        Press("Watch");
        Game.Wait(6);
    }
}
