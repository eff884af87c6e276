namespace Velmora.Brenhold;

/// <summary>Other steps for a story stage that a run begins in.</summary>
public sealed class TutorialStepOverrider
{
    public GuideStageType stageType;
    public List<TutorialGuideStepItem> stepList = [];
}

/// <summary>Other steps for a condition tutorial.</summary>
public sealed class ConditionTutorialOverrider
{
    public ConditionTutorialStage conditionStage;
    public List<ConditionTutorialStepItem> stepList = [];
}

/// <summary>A part of the game that opens at some level.</summary>
public sealed class UnlockSystemConfig
{
    public ConditionTutorialStage systemType;
    public ConditionTutorialStage relateCondition;
    public int targetLevel;

    public bool Unlocked { get; internal set; }

    public bool ExtraCondition { get; internal set; }
}
