namespace Velmora.Brenhold;

/// <summary>A list of steps, and the place reached in it.</summary>
public abstract class TutorialStage<TStep> where TStep : TutorialStep
{
    public List<TStep> stepList = [];

    /// <summary>None past the end.</summary>
    public TStep? CurrentStepInfo => stepList.ElementAtOrDefault(CurrentIndex);

    public int CurrentIndex { get; internal set; }

    internal void Restart(Func<TStep, bool> isDone)
    {
        CurrentIndex = 0;
        stepList.ForEach(step => step.State = isDone(step) ? MissionState.Completed : MissionState.Uncompleted);
    }

    /// <summary>The free step that an item would be bound to. Of several that fit, it is the first or the last.</summary>
    internal TStep? FindStepFor(ITutorialItem item, bool takeFirst)
    {
        TStep? found = null;
        foreach (var step in stepList.Where(step => step.stepType == item.Step))
        {
            if (step.State == MissionState.Completed)
            {
                return null;
            }

            found = step.Fits(item) ? step : found;
            if (takeFirst && found is not null)
            {
                break;
            }
        }

        return found?.TutorialItem is null ? found : null;
    }

    internal void Unbind(ITutorialItem item) => stepList.Find(step => step.TutorialItem == item)?.TutorialItem = null;
}

/// <summary>One stage of the story tutorial.</summary>
public sealed class TutorialStageState : TutorialStage<TutorialGuideStepItem>
{
    public GuideStageType stage;

    internal bool IsFinished => stepList.Find(step => step.IsOpen) is null or { stepImportance: StepImportance.Low };

    /// <summary>Completes the current step and those that it skips, and stops on the last of them.</summary>
    internal void CompleteWithSkipped()
    {
        int skipped = CurrentStepInfo!.autoSkipCount;
        foreach (var step in stepList.Skip(CurrentIndex).Take(skipped + 1))
        {
            step.State = MissionState.Completed;
        }

        CurrentIndex += skipped;
    }
}

/// <summary>One condition tutorial.</summary>
public sealed class ConditionTutorialStageState : TutorialStage<ConditionTutorialStepItem>
{
    public ConditionTutorialStage stage;
}
