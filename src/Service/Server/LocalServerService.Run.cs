namespace Velmora.Brenhold;

// Start, the game run and the daily cycle.
public sealed partial class LocalServerService
{
    /// <summary>From <see cref="Init"/> until <see cref="Shutdown"/>.</summary>
    public bool IsRunning => running;

    /// <summary>Loads the save and the tables. A second call does nothing: it would load over unsaved changes.</summary>
    public void Init()
    {
        if (running)
        {
            return;
        }

        random = new Random(Dice.Source.Next());
        objectiveManager = new ObjectiveManager();
        database = DatabaseService.Instance;
        database.Load();
        gameData = GameDataSet.Instance;
        gameData.Init();
        player = database.FindPlayer();
        inventory = database.FindInventory();
        state = database.FindState();
        running = true;
        InitIAP();
    }

    /// <summary>Begins a game run. This is the only place where a new day is noticed.</summary>
    public void BeginGame()
    {
        using var edit = Edit();
        var now = TimeUtility.Now();
        if (!TimeUtility.IsSameDay(player.LastLogin, now))
        {
            DailyReset();
        }

        player.LastLogin = now;
        BeginMission();
        BeginInitAd();
        Commit(Doc.Player, Doc.State, Doc.Inventory);
    }

    public void EndGame()
    {
        using var edit = Edit();
        EndMission();
        SavePlayer();
        SaveInventory();
        SaveState();
    }

    /// <summary>Waits for the save thread, so it must not be called from inside an operation.</summary>
    public void Shutdown()
    {
        if (running)
        {
            running = false;
            gameData = null!;
            objectiveManager = null!;
            database.Shutdown();
        }
    }

    private void DailyReset()
    {
        player.FreeReviveFlag = true;
        ResetDayReward();
        ResetGachaBox();
        ResetDailyReward();
        ResetDailyMission();
    }

    private void ResetDayReward() => clientService.RaiseReplyModifyDayRewardEvent(DayRewardResult.Reset);
}
