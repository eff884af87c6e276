/*
 * Keeps the player's progress through story levels, the results of endless runs and the tutorial
 * values, all in the state document. Story progress is one counter, UnlockedLevelChapters, which
 * doubles as the index of the last solved level; SolveNextLevel moves it on and updates the level
 * records beside it. Ending a story level works from that counter and not from
 * StartedStoryLevelID. Starting a story level and ending an endless one also post events to the
 * objective manager, which can advance missions.
 */
namespace Velmora.Brenhold;

// Level progress and the tutorial.
public sealed partial class LocalServerService
{
    private const int LastTutorialState = 5;

    /// <summary>The level of the last successful <see cref="StartStoryLevel"/>.</summary>
    public int? StartedStoryLevelID { get; private set; }

    public void StartStoryLevel(int levelID)
    {
        using var edit = Edit();
        // Both the table row and the player's record must exist. The check comes before any
        // change, so a refused start posts no event and leaves StartedStoryLevelID as it was.
        if (gameData.GetLevelData(levelID) is null || state.GetLevelState(levelID) is null)
        {
            clientService.RaiseReplyStartStoryLevelEvent(LevelResult.InvalidLevelID);
            return;
        }

        objectiveManager.PostEvent(KPIType.StartGameAmount, 1);
        StartedStoryLevelID = levelID;
        // Saved and pushed by hand because the player is pushed before the state here, while
        // Commit would use one order for both. The player is included since the posted event can
        // complete a mission that raises the level.
        SaveState();
        SavePlayer();
        SyncPlayer();
        SyncState();
        clientService.RaiseReplyStartStoryLevelEvent(LevelResult.Success);
    }

    /// <summary>Counts the first unsolved level as solved. The caller decides when that is so; the message is not read.</summary>
    public void EndStoryLevel(LevelEndMessage? message)
    {
        using var edit = Edit();
        clientService.RaiseReplyEndStoryLevelEvent(SolveNextLevel());
    }

    public void StartEndlessLevel(string levelID) { }

    public void EndEndlessLevel(LevelEndMessage? message)
    {
        using var edit = Edit();
        // A null message or dictionary posts nothing, but the operation still commits and replies
        // with success.
        foreach (var (type, value) in message?.valueDictionary ?? [])
        {
            objectiveManager.PostEvent(type, value);
            // A value also counts towards the related type when the table has a row for its own
            // type, so one entry can post two events.
            if (gameData.GetKPIConfig(type) is { } kpi)
            {
                objectiveManager.PostEvent(kpi.RelatedType, value);
            }
        }

        Commit(Doc.State, Doc.Player);
        clientService.RaiseReplyEndEndlessLevelEvent(LevelResult.Success);
    }

    public void ModifyLevelState(int id) => ModifyLevelStateDetail(id, isNew: false, isUnlock: true, starNum: 0);

    public void ModifyLevelStateDetail(int id, bool isNew, bool isUnlock, int starNum)
    {
        using var edit = Edit();
        state.ModifyLevelState(id, isNew, isUnlock, starNum);
        Commit(Doc.State);
    }

    public void ModifyUnlockLevel(int levelIndex)
    {
        using var edit = Edit();
        // Moves only the counter and leaves the level records alone. After a value of 4, the next
        // EndStoryLevel solves index 5.
        state.UnlockedLevelChapters = levelIndex;
        Commit(Doc.State);
    }

    public void SetTutorialState(int stateCount)
    {
        using var edit = Edit();
        // Caps the value at the last step: 7 is stored as 5, and 3 stays 3. The reply carries the
        // stored value, not the requested one.
        state.TutorialState = Math.Min(stateCount, LastTutorialState);
        SaveState();
        clientService.RaiseReplySetTutorialStateEvent(MissionResult.Success, state.TutorialState);
    }

    public void GetTutorialState()
    {
        using var edit = Edit();
        clientService.RaiseReplyGetTutorialStateEvent(state.TutorialState);
    }

    public void SetTutorialFlag(uint flag)
    {
        using var edit = Edit();
        // Replaces the whole value, so bits that should stay set must be part of the new flag.
        state.TutorialFlag = flag;
        SaveState();
        clientService.RaiseReplySetTutorialFlagEvent(MissionResult.Success, state.TutorialFlag);
    }

    public void GetTutorialFlag()
    {
        using var edit = Edit();
        clientService.RaiseReplyGetTutorialFlagEvent(state.TutorialFlag);
    }

    private LevelResult SolveNextLevel()
    {
        // With 10 rows in the table, a counter of 10 means that nothing is left to solve.
        if (state.UnlockedLevelChapters >= gameData.levelDataDictionary.Count)
        {
            return LevelResult.NotEnoughLevelTicket;
        }

        // Indexes start at 1. With a counter of 3, index 4 is solved with one star and index 5 is
        // opened as new.
        int index = state.UnlockedLevelChapters + 1;
        if (gameData.GetLevelDataWithIndex(index) is not { } solved)
        {
            return LevelResult.InvalidLevelID;
        }

        state.UnlockedLevelChapters = index;
        Report(new LevelSuccess { levelID = index });
        state.ModifyLevelState(solved.LevelID, isNew: false, isUnlock: true, starNum: 1);
        // The last level has no successor, so a missing next row is normal and does not spoil the
        // result.
        if (gameData.levelDataIndexKeyDictionary.TryGetValue(index + 1, out var next))
        {
            state.ModifyLevelState(next.LevelID, isNew: true, isUnlock: true, starNum: 0);
        }

        Commit(Doc.State);
        return LevelResult.Success;
    }
}
