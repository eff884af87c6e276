/*
 * Moves condition tutorials through their steps and keeps the local copy of the stored flag.
 * OnFlagLoaded sets that copy and restarts the configured stages from it; after that, registered
 * items drive progress through RefreshConditionTutorialState and CompleteConditionStep, which both
 * end in MoveOn. A save only sends a request, and the local flag follows when OnFlagStored
 * receives a successful reply. Stages are looked up in a dictionary that Init fills, so items of
 * an unknown stage are ignored.
 */
namespace Velmora.Brenhold;

// The tutorials that run whenever their items appear, and the unlocks. The server stores both as the bits of one flag.
public sealed partial class TutorialGuideManager
{
    public List<ConditionTutorialStageState> conditionTutorialConfig = [];
    public List<ConditionTutorialOverrider> conditionOverriderConfig = [];
    public List<UnlockSystemConfig> unlockSystemData = [];

    private readonly Dictionary<ConditionTutorialStage, ConditionTutorialStageState> conditionStageDictionary = [];
    private uint conditionTutorialFlag;

    /// <summary>Looks at the item's step again after its values changed.</summary>
    public void RefreshConditionTutorialState(ITutorialItem childNode)
    {
        if (ConditionStageOf(childNode) is not { CurrentStepInfo: { } step } stage || !step.Fits(childNode))
        {
            return;
        }

        if (step.IsSatisfied)
        {
            // The skip count comes on top of the single step that MoveOn takes: from index 2 with
            // a count of 1, the stage goes on at index 4.
            stage.CurrentIndex += step.autoSkipCount;
            childNode.EnableTutorial = false;
            MoveOn(stage, step);
        }
        else
        {
            Show(step, childNode);
        }
    }

    public void SaveConditonTutorialState(ConditionTutorialStage stage)
    {
        Log.Info("Save stage info " + stage);
        // The request carries the whole flag, so earlier bits are merged in: 5 with stage bit 2 is
        // sent as 7.
        ClientService.Instance.ServerService.SetTutorialFlag(conditionTutorialFlag | (uint)stage);
    }

    public bool CheckConditionStageStateComplete(ConditionTutorialStage stage) => disableForceTutorial || IsFlagged(stage);

    public int GetUnlockCondition(ConditionTutorialStage stage) =>
        unlockSystemData.Find(row => row.systemType == stage)?.targetLevel ?? 0;

    public void ForceEnableCondition(ConditionTutorialStage stage) =>
        unlockSystemData.FindAll(row => row.systemType == stage).ForEach(row => row.ExtraCondition = true);

    /// <summary>Every system is open without the tutorial, and none with it.</summary>
    public bool CheckIsUnlocked(ConditionTutorialStage stage) => disableForceTutorial;

    public bool SystemWillUnlock(ConditionTutorialStage condition) => false;

    /// <summary>Starts an unfinished condition tutorial over, with its other steps.</summary>
    public void ReplaceWithOverrideConfig(ConditionTutorialStage stage)
    {
        if (!CheckConditionStageStateComplete(stage)
            && conditionStageDictionary.TryGetValue(stage, out var state)
            && conditionOverriderConfig.FindLast(overrider => overrider.conditionStage == stage) is { } replacement)
        {
            state.stepList = replacement.stepList;
            // The new list must be in place before the restart, and the constant false keeps
            // stored bits from counting for its steps.
            state.Restart(_ => false);
        }
    }

    /// <summary>
    /// One shared bit is enough, and None has no bits, so it never counts as flagged.
    /// </summary>
    private bool IsFlagged(ConditionTutorialStage bits) => (conditionTutorialFlag & (uint)bits) != 0;

    private ConditionTutorialStageState? ConditionStageOf(ITutorialItem item) =>
        conditionStageDictionary.GetValueOrDefault(item.ConditionStage);

    private void CompleteConditionStep(ITutorialItem item, bool force)
    {
        // TryComplete comes last because it marks the step completed, which must not happen when
        // there is no stage or current step.
        if (ConditionStageOf(item) is { CurrentStepInfo: { } step } stage && TryComplete(step, item, force))
        {
            if (step.savePoint)
            {
                SaveConditonTutorialState(step.ralateConditionStage);
            }

            MoveOn(stage, step);
        }
    }

    private void MoveOn(ConditionTutorialStageState stage, ConditionTutorialStepItem left)
    {
        do
        {
            stage.CurrentIndex++;
        }
        while (stage.CurrentStepInfo is { IsOpen: false });

        // The next step is shown at once only if an item is already bound to it and still fits;
        // otherwise it appears when its item registers or is refreshed.
        if (left.autoMoveNext && stage.CurrentStepInfo is { TutorialItem: { } item } next && next.Fits(item))
        {
            Show(next, item);
        }
    }

    private void OnFlagLoaded(uint flag)
    {
        conditionTutorialFlag = flag;
        foreach (var stage in conditionTutorialConfig)
        {
            stage.Restart(step => IsFlagged(step.ralateConditionStage));
            // A restart can leave the stage on a step that is not open, so MoveOn looks for the
            // next open one.
            if (stage.CurrentStepInfo is { IsOpen: false } done)
            {
                MoveOn(stage, done);
            }
        }

        unlockSystemData.ForEach(row => row.Unlocked = IsFlagged(row.systemType));
    }

    private void OnFlagStored(MissionResult result, uint flag)
    {
        if (result == MissionResult.Success)
        {
            conditionTutorialFlag = flag;
        }
    }
}
