namespace Velmora.Brenhold;

/// <summary>The stages of the tutorial, in their order. <see cref="MaxCount"/> means that it is over.</summary>
public enum GuideStageType
{
    None,
    NewPlayerGetAvatar,
    Battle,
    OpenBattleGachaBox,
    StoryLevel_1,
    MaxCount,
}

/// <summary>What matches a step with the object that shows it.</summary>
public enum GuideStepType
{
    None,
    WelcomeEnterGame,
    StudyShoote,
    FirstShoote,
    VelmoraShoote,
    WindShoote,
    EndStudyShoote,
    EnterBattle,
    SearchBattler,
    Battleing,
    GetBattleBachaBox,
    ExitBattle,
    ClickGachaBox,
    TimeTipGachaBox,
    FreeZeroGachaBox,
    OpenGachaBoxImmediately,
}

/// <summary>A stage does not wait for a <see cref="Low"/> step.</summary>
public enum StepImportance
{
    Normal,
    Important,
    Low,
}

/// <summary>The tutorials outside the order of stages. Each value is a mask for the stored flag.</summary>
public enum ConditionTutorialStage
{
    None,
}

/// <summary>When a condition tutorial applies.</summary>
public enum ConditionType
{
    Always,
    ConditionSatisfied,
}

/// <summary>The parts of the game that a tutorial can unlock.</summary>
public enum UnlockSystem
{
    None,
    Character,
    CandyFactory,
}
