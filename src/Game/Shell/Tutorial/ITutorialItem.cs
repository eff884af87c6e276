namespace Velmora.Brenhold;

/// <summary>An object on screen that stands for one step of the tutorial.</summary>
public interface ITutorialItem
{
    GuideStageType Stage { get; }

    GuideStepType Step { get; }

    /// <summary>The step is done when this reaches its target.</summary>
    int CurrentValue { get; }

    /// <summary>Whether the item is being pointed at.</summary>
    bool EnableTutorial { get; set; }

    string Content { get; set; }

    int ExtraConditionValue { set; }

    KPICompleteFunction CompleteFunction { set; }

    bool IsConditionTutorial { get; }

    ConditionTutorialStage ConditionStage { get; }

    /// <summary>The item only has something to say, and is done once it has been shown.</summary>
    bool DisableView { get; }

    bool EnableHightLight { get; set; }

    /// <summary>Whether the item fits a step with this extra value.</summary>
    bool IsSameExtraCondition(int value);
}
