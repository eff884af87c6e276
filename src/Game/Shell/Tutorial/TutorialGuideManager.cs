namespace Velmora.Brenhold;

/// <summary>
/// Runs the guided tutorial across scenes: binds objects on screen to its steps, and has the server remember how far it has come.
/// </summary>
public sealed partial class TutorialGuideManager : Component
{
    public const string TutorialLoacalize = "Tutorial.";

    /// <summary>Switches the whole tutorial off.</summary>
    public bool disableForceTutorial;
    public bool enableDebug;

    private readonly List<ITutorialItem> pendingRegistrations = [];

    public static TutorialGuideManager? Instance => SceneSingleton.Find<TutorialGuideManager>(quiet: true);

    /// <summary>While this is set the mask blocks the screen, and items wait with their registration.</summary>
    public bool UnlockingSystem
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            while (!field && pendingRegistrations is [var item, ..])
            {
                pendingRegistrations.RemoveAt(0);
                RegisterTutorialChildNode(item);
            }

            mask?.Owner.SetActive(value);
            EnableTransparenMask(value && !UseOpaqueMask);
        }
    }

    public bool LevelOverlapPanelEnabled { get; set; }

    /// <summary>Takes up the configured stages and asks the server how far the player is.</summary>
    public void Init()
    {
        tutorialConfigData.ForEach(stage => stageDictionary.TryAdd(stage.stage, stage));
        conditionTutorialConfig.ForEach(stage => conditionStageDictionary.TryAdd(stage.stage, stage));
        ClientService.Instance.ServerService.GetTutorialState();
        ClientService.Instance.ServerService.GetTutorialFlag();
    }

    public bool CheckTutorialEnabled() => !disableForceTutorial && CurrentStage < GuideStageType.MaxCount;

    /// <summary>Binds an item to its step. While a system is being unlocked that is put off, and the result is a forecast.</summary>
    public bool RegisterTutorialChildNode(ITutorialItem childNode)
    {
        TutorialStep? step = childNode.IsConditionTutorial
            ? ConditionStageOf(childNode)?.FindStepFor(childNode, takeFirst: !UnlockingSystem)
            : StageOf(childNode)?.FindStepFor(childNode, takeFirst: false);
        if (UnlockingSystem)
        {
            pendingRegistrations.Add(childNode);
        }
        else if (step is not null)
        {
            step.Bind(childNode);
            Action<ITutorialItem> refresh = childNode.IsConditionTutorial ? RefreshConditionTutorialState : RefreshTutorialStageState;
            refresh(childNode);
        }

        return step is not null;
    }

    public void UnRegisterTutorialChildNode(ITutorialItem childNode)
    {
        pendingRegistrations.RemoveAll(waiting => waiting == childNode);
        if (childNode.IsConditionTutorial)
        {
            ConditionStageOf(childNode)?.Unbind(childNode);
        }
        else
        {
            StageOf(childNode)?.Unbind(childNode);
        }
    }

    /// <summary>Completes the item's step if it is the current one and has reached its target, or is forced.</summary>
    public void CompleteTutorialStageState(ITutorialItem childNode, bool force)
    {
        if (childNode.IsConditionTutorial)
        {
            CompleteConditionStep(childNode, force);
        }
        else
        {
            CompleteStoryStep(childNode, force);
        }
    }

    /// <summary>Forgets all progress until the next <see cref="Init"/>.</summary>
    public void Clean()
    {
        pendingRegistrations.Clear();
        stageDictionary.Clear();
        conditionStageDictionary.Clear();
        UseOpaqueMask = UnlockingSystem = LevelOverlapPanelEnabled = false;
        CurrentStage = GuideStageType.None;
        conditionTutorialFlag = 0;
        currentProcessingItem = null;
    }

    protected override void OnWake()
    {
        originalMaskColor = mask?.Color ?? default;
        Owner.KeepAcrossScenes();
        if (disableForceTutorial)
        {
            (tutorialConfigData, conditionTutorialConfig, unlockSystemData) = ([], [], []);
        }

        SceneSingleton.Register(this);
        var client = ClientService.Instance;
        client.ReplyGetTutorialStateEvent += OnStageLoaded;
        client.ReplySetTutorialStateEvent += OnStageStored;
        client.ReplyGetTutorialFlagEvent += OnFlagLoaded;
        client.ReplySetTutorialFlagEvent += OnFlagStored;
    }

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnDestroy()
    {
        var client = ClientService.Instance;
        client.ReplyGetTutorialStateEvent -= OnStageLoaded;
        client.ReplySetTutorialStateEvent -= OnStageStored;
        client.ReplyGetTutorialFlagEvent -= OnFlagLoaded;
        client.ReplySetTutorialFlagEvent -= OnFlagStored;
    }

    private static bool HasContent(TutorialStep step, ITutorialItem item) =>
        !step.disableContent && !string.IsNullOrEmpty(item.Content);

    /// <summary>Opens the step's text if it has one, else points at the item.</summary>
    private void Show(TutorialStep step, ITutorialItem item)
    {
        if (HasContent(step, item))
        {
            EnableContentPanel(item);
            return;
        }

        item.EnableTutorial = true;
        if (step is TutorialGuideStepItem && item.Content is { Length: > 0 } content)
        {
            // Makes the item show its text afresh.
            item.Content = content;
        }

        CompleteIfOnlyShown(item, force: false);
    }

    private void CompleteIfOnlyShown(ITutorialItem item, bool force)
    {
        if (item.DisableView)
        {
            CompleteTutorialStageState(item, force);
            item.EnableTutorial = false;
        }
    }

    private bool TryComplete(TutorialStep step, ITutorialItem item, bool force)
    {
        if (step.stepType != item.Step)
        {
            return false;
        }

        if (!force && !step.IsSatisfied)
        {
            Log.InfoIf(enableDebug, $"{item.Stage}/{item.Step} completed , but other condition not satisfied ");
            return false;
        }

        Log.InfoIf(enableDebug, $"{item.Stage}/{item.Step} completed ");
        item.EnableTutorial = false;
        step.State = MissionState.Completed;
        return true;
    }
}
