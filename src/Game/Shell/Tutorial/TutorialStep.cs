namespace Velmora.Brenhold;

/// <summary>One step of a tutorial, and the item that is bound to it.</summary>
public abstract class TutorialStep
{
    public GuideStepType stepType;
    public string content = "";
    public int targetValue;
    public int extraValue;
    public KPICompleteFunction completeFunction;

    /// <summary>How many of the following steps go with this one when it turns out to be done already.</summary>
    public int autoSkipCount;

    /// <summary>Never opens the content panel.</summary>
    public bool disableContent;
    public StepImportance stepImportance;

    public ITutorialItem? TutorialItem { get; internal set; }

    public MissionState State { get; internal set; }

    internal bool IsOpen => State == MissionState.Uncompleted;

    internal bool IsSatisfied => TutorialItem?.CurrentValue >= targetValue;

    internal bool Fits(ITutorialItem item) => stepType == item.Step && item.IsSameExtraCondition(extraValue);

    internal void Bind(ITutorialItem item)
    {
        TutorialItem = item;
        item.Content = content;
        item.EnableTutorial = false;
        item.ExtraConditionValue = extraValue;
        item.CompleteFunction = completeFunction;
    }
}

/// <summary>A step of a story stage.</summary>
public sealed class TutorialGuideStepItem : TutorialStep;

/// <summary>A step of a condition tutorial.</summary>
public sealed class ConditionTutorialStepItem : TutorialStep
{
    /// <summary>The bits of the stored flag that mark this step as done.</summary>
    public ConditionTutorialStage ralateConditionStage;

    /// <summary>Shows the next step at once.</summary>
    public bool autoMoveNext;

    /// <summary>Stores the flag when the step is completed.</summary>
    public bool savePoint;
}
