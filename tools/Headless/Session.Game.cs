using Velmora.Brenhold;

namespace Velmora.Tools;

// Finding one's way through the game itself.
public sealed partial class Session
{
    /// <summary>Every riddle begins at this time of day, so that a script can tell the time.</summary>
    private static readonly TimeSpan riddleTime = new(10, 30, 0);

    /// <summary>In the order of play. The game must have been entered.</summary>
    public static LevelData[] Levels => [.. GameDataSet.Instance.levelDataDictionary.Values.OrderBy(level => level.LevelIndex)];

    public PlayLevelViewModel PlayScreen =>
        App.Scene.Find<PlayLevelViewModel>() ?? throw new ScriptException("the play screen is not there");

    /// <summary>Runs until the first frame of the main scene.</summary>
    public void WaitForStart()
    {
        if (!WaitUntil(() => App.Scene.Find<PlayLevelViewModel>() is { Level: > 0 }))
        {
            throw new ScriptException("the game did not start");
        }
    }

    /// <summary>Waits out the start-up and leaves whatever screen it opens, until the first unsolved level is on show.</summary>
    public void EnterGame()
    {
        WaitForStart();
        Wait(1);
        if (ScreenManagerEx.Instance!.StateStackCount > 1)
        {
            PressKey(Key.Escape);
            Wait(0.5);
        }
    }

    /// <summary>The one short cut that a player does not have: counts the earlier levels as solved and loads this one.</summary>
    public LevelData OpenLevel(int index)
    {
        var level = GameDataSet.Instance.GetLevelDataWithIndex(index) ?? throw new ScriptException($"there is no level {index}");
        for (int solved = PlayScreen.CurUnlockIndex; solved < index - 1; solved++)
        {
            LocalServerService.Instance.EndStoryLevel(null);
        }

        PlayScreen.PlayLevel(level);
        BeginRiddle();
        return level;
    }

    /// <summary>Lets a level that has just been loaded settle.</summary>
    public void BeginRiddle()
    {
        Wait(0.4);
        Clock.Now = Clock.Now.Date + riddleTime;
    }

    public bool SuccessShown => MessageBoxManager.Instance!.CurrentOpenMSG == LevelSuccessMessageBox.BoxName;

    /// <summary>Waits for the success dialog, and closes an advertisement that covers it. False when it does not come.</summary>
    public bool WaitForSuccess()
    {
        if (!WaitUntil(() => SuccessShown, seconds: 12))
        {
            return false;
        }

        Wait(0.5);
        if (Find("CloseAd") is not null)
        {
            Click("CloseAd");
            Wait(0.5);
        }

        return true;
    }
}
