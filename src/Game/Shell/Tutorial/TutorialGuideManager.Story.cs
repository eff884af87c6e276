namespace Velmora.Brenhold;

// The stages that every player goes through in order. The server stores the number of the current one.
public sealed partial class TutorialGuideManager
{
    public List<TutorialStageState> tutorialConfigData = [];
    public List<TutorialStepOverrider> overriderConfig = [];

    private readonly Dictionary<GuideStageType, TutorialStageState> stageDictionary = [];
    private int storeRequests;

    public GuideStageType CurrentStage { get; private set; }

    private TutorialStageState? RunningStage => stageDictionary.GetValueOrDefault(CurrentStage);

    public GuideStageType GetGuideStageType() => CurrentStage;

    public GuideStepType GetGuideStepType() => RunningStage?.CurrentStepInfo?.stepType ?? GuideStepType.None;

    /// <summary>Looks at the item's step again after its values changed.</summary>
    public void RefreshTutorialStageState(ITutorialItem childNode)
    {
        if (childNode.Stage != CurrentStage || RunningStage is not { CurrentStepInfo: { } step } stage || !step.Fits(childNode))
        {
            return;
        }

        if (step.IsSatisfied)
        {
            stage.CompleteWithSkipped();
            childNode.EnableTutorial = false;
            MoveOn(stage);
        }
        else if (HasContent(step, childNode))
        {
            EnableContentPanel(childNode);
        }
        else
        {
            childNode.EnableTutorial = true;
        }
    }

    private TutorialStageState? StageOf(ITutorialItem item) => stageDictionary.GetValueOrDefault(item.Stage);

    private void CompleteStoryStep(ITutorialItem item, bool force)
    {
        if (item.Stage == CurrentStage && RunningStage is { CurrentStepInfo: { } step } stage && TryComplete(step, item, force))
        {
            MoveOn(stage);
        }
    }

    /// <summary>Shows the next step that is still to do, and has the next stage stored once this one is finished.</summary>
    private void MoveOn(TutorialStageState stage)
    {
        for (stage.CurrentIndex++; stage.CurrentStepInfo is { IsSatisfied: true }; stage.CurrentIndex++)
        {
            stage.CompleteWithSkipped();
        }

        // A step that is done as soon as it is shown comes through here again, and may finish the stage itself.
        int requestsBefore = storeRequests;
        ShowCurrentStep(stage);
        if (stage.IsFinished && storeRequests == requestsBefore)
        {
            storeRequests++;
            AnalyticsManager.Instance?.SendEvent(GlobalStaticVariable.Finish_Tutorial);
            ClientService.Instance.ServerService.SetTutorialState((int)CurrentStage + 1);
        }
    }

    private void ShowCurrentStep(TutorialStageState? stage)
    {
        if (stage?.CurrentStepInfo is { TutorialItem: { } item } step)
        {
            Show(step, item);
        }
    }

    private void OnStageLoaded(int state)
    {
        CurrentStage = (GuideStageType)state;
        if (overriderConfig.FindLast(overrider => overrider.stageType == CurrentStage) is { } replacement)
        {
            RunningStage?.stepList = replacement.stepList;
        }

        RestartStages();
        Log.InfoIf(enableDebug, $"Current stage is {CurrentStage}");
    }

    private void OnStageStored(MissionResult result, int state)
    {
        if (result != MissionResult.Success)
        {
            return;
        }

        Log.InfoIf(enableDebug, $"Current stage change from {CurrentStage} to {(GuideStageType)state}");
        if (RunningStage is null or { IsFinished: true })
        {
            CurrentStage = (GuideStageType)state;
            RestartStages();
        }
    }

    private void RestartStages()
    {
        tutorialConfigData.ForEach(stage => stage.Restart(_ => stage.stage < CurrentStage));
        ShowCurrentStep(RunningStage);
    }
}
