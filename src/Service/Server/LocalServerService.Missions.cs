/*
 * Links the mission records in the state document to live objectives and pays out what they earn.
 * BeginMission rebuilds the objectives from the records at the start of a run, and events posted
 * by other operations then drive them. Daily missions are drawn anew by ResetDailyMission and paid
 * by ClaimDailyMission, whereas a completed player-level mission raises the level and sets a flag
 * that ClaimPlayerLevelReward later cashes in. Records outlive a run; objectives last only until
 * the next reset of the manager.
 */
namespace Velmora.Brenhold;

// Mission records, their objectives and their rewards.
public sealed partial class LocalServerService
{
    public void ClaimDailyMission(int missionID)
    {
        using var edit = Edit();
        clientService.RaiseReplyClaimDailyMissionEvent(GrantDailyMission(missionID));
    }

    /// <summary>Pays the waiting level reward from the row of the given level, which need not be the player's.</summary>
    public void ClaimPlayerLevelReward(int newPlayerLevel)
    {
        using var edit = Edit();
        // Without a waiting reward, or without a row for the level, nothing changes and both cases
        // get the same reply.
        if (!player.ClaimPlayerLevelFlag || gameData.GetPlayerLevelData(newPlayerLevel) is not { } row)
        {
            clientService.RaiseReplyClaimPlayerLevelRewardEvent(newPlayerLevel, MissionResult.InvalidMissionID);
            return;
        }

        // Cleared in the same operation that pays, so a second claim finds no waiting reward.
        player.ClaimPlayerLevelFlag = false;
        AddItems(row.Rewards);
        Commit(Doc.State, Doc.Inventory, Doc.Player);
        clientService.RaiseReplyClaimPlayerLevelRewardEvent(newPlayerLevel, MissionResult.Success);
    }

    /// <summary>Gives every row a record and drops the records whose row is gone.</summary>
    private static void Reconcile<TRow, TRecord>(
        IDictionary<int, TRecord> records, IReadOnlyDictionary<int, TRow> rows, Func<TRow, TRecord> create)
    {
        // TryAdd leaves an existing record and its progress alone. With records 1, 2, 3 and rows
        // 2, 3, 4, this loop adds 4 and the next one drops 1.
        foreach (var (id, row) in rows)
        {
            records.TryAdd(id, create(row));
        }

        // ToArray finishes reading the keys before Remove changes the collection they come from.
        foreach (int id in records.Keys.Except(rows.Keys).ToArray())
        {
            records.Remove(id);
        }
    }

    private MissionResult GrantDailyMission(int missionID)
    {
        // The order matters: the first two cases turn away claimed and unfinished records, so the
        // third sees only a record in another state, and pays only if its row exists. A missing
        // record or row falls to the default.
        switch (state.GetDailyMission(missionID))
        {
            case { State: MissionState.Claimed }:
                return MissionResult.AlreadyClaimed;
            case { State: MissionState.Uncompleted }:
                return MissionResult.UncompletedMission;
            case { } mission when gameData.GetDailyMissionData(missionID) is { } row:
                mission.State = MissionState.Claimed;
                AddItems(row.Rewards);
                Commit(Doc.Player, Doc.Inventory, Doc.State);
                return MissionResult.Success;
            default:
                return MissionResult.InvalidMissionID;
        }
    }

    private void BeginMission()
    {
        // The reset must come first, or a second BeginGame would register the objectives twice. It
        // also clears those that ResetDailyMission added just before on a new day, and
        // BeginDailyMissions adds them again.
        objectiveManager.Reset();
        // Runs before the objectives are built, so that a mission new in the tables has its record
        // in time for this run.
        CheckMission();
        BeginDailyMissions();
        BeginAchievementMissions();
        BeginPlayerLevelMissions();
        BeginAvatarMissions();
    }

    private void EndMission() => objectiveManager.Reset();

    private void CheckMission()
    {
        // Daily missions are not reconciled, since only the drawn ones have records. One whose row
        // has gone is passed over in BeginMissions.
        Reconcile(state.AvatarMissions, gameData.avatarMissionDic, row => new MissionMessage { MissionID = row.MissionID });
        Reconcile(state.AchievementMissions, gameData.achievementMissionDataDictionary,
            row => new LevelMissionMessage { MissionID = row.MissionID, CurrentValue = row.InitialValue });
        Reconcile(state.PlayerLevelMissions, gameData.playerMissionDictionary,
            row => new MissionMessage { MissionID = row.MissionID, CurrentValue = row.InitialValue });
    }

    private void BeginDailyMissions() =>
        BeginMissions(state.DailyMissions, id => gameData.GetDailyMissionData(id) is { } row ? (row.Type, row.TargetValue) : null);

    private void BeginPlayerLevelMissions() => BeginMissions(
        state.PlayerLevelMissions,
        id => gameData.GetPlayerMissionData(id) is { } row ? (row.Type, row.TargetValue) : null,
        CheckPlayerLevelUpgrade);

    private void BeginAvatarMissions() => BeginMissions(
        state.AvatarMissions,
        id => gameData.GetAvatarMissionData(id) is { } row ? (row.Type, row.TargetValue) : null,
        HandleAvatarMissionCompleted);

    /// <summary>Adds an objective for each open record that the tables still describe.</summary>
    private void BeginMissions(
        IDictionary<int, MissionMessage> records, Func<int, (KPIType Type, int Target)?> goalOf, Action? onCompleted = null)
    {
        foreach (var record in records.Values.Where(record => record.State == MissionState.Uncompleted))
        {
            // Without a goal or a KPI row the record gets no objective, but it stays in the
            // document.
            if (goalOf(record.MissionID) is { } goal && gameData.GetKPIConfig(goal.Type) is { } kpi)
            {
                var mission = new Mission(record, kpi.Type, kpi.Operation, kpi.Function, goal.Target);
                // Daily missions pass no callback, and adding null to the event changes nothing.
                mission.MissionCompleted += onCompleted;
                objectiveManager.AddObjective(mission);
            }
        }
    }

    private void BeginAchievementMissions()
    {
        foreach (var record in state.AchievementMissions.Values)
        {
            // Skips a row without targets, and a record that has reached the top level and is no
            // longer open.
            if (gameData.GetAchievementMissionData(record.MissionID) is not { TargetValues: { } targets } row
                || (record.Level >= row.MaxLevel && record.State != MissionState.Uncompleted))
            {
                continue;
            }

            if (gameData.GetKPIConfig(row.Type) is not { } kpi)
            {
                Log.Error($"KPI type: {row.Type} not exist now");
                continue;
            }

            // Targets are read by a zero-based index. With MaxLevel 3 and Level 1, entry 2 is the
            // final target and entry 1 the current one.
            objectiveManager.AddObjective(new LevelMission(
                record, kpi.Type, kpi.Operation, kpi.Function, targets.GetValue(row.MaxLevel - 1), targets.GetValue(record.Level)));
        }
    }

    /// <summary>
    /// Commits at once, whereas CheckPlayerLevelUpgrade leaves saving to the operation that posted
    /// the event.
    /// </summary>
    private void HandleAvatarMissionCompleted() => Commit(Doc.State, Doc.Player, Doc.Inventory);

    private void CheckPlayerLevelUpgrade()
    {
        // The next level needs a row of its own. At level 4 without a row for 5, the level stays
        // and no reward is left waiting.
        if (gameData.GetPlayerLevelData(player.PlayerLevel + 1) is not null)
        {
            player.PlayerLevel++;
            player.ClaimPlayerLevelFlag = true;
        }
    }

    private void ResetDailyMission()
    {
        foreach (var record in state.DailyMissions.Values)
        {
            // Objectives are found by their record, so they must go before DailyMissions is
            // replaced; afterwards the old records could no longer be reached from here.
            objectiveManager.RemoveObjective(objectiveManager.FindWithTag(record));
        }

        state.DailyMissions = GenerateDailyMissions();
        BeginDailyMissions();
    }

    /// <summary>Draws one mission from each group.</summary>
    private Dictionary<int, MissionMessage> GenerateDailyMissions() => gameData.dailyMissionGroupDictionary.Values
        .Select(group => group[random.Next(group.Count)].MissionID)
        .ToDictionary(id => id, id => new MissionMessage { MissionID = id });
}
