using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Stands for a tutorial step: lifts its object while the step is shown, and reports a bound value as progress.</summary>
public sealed partial class TutorialItemBinder : BinderBase, ITutorialItem
{
    public GuideStageType stage;
    public GuideStepType step;
    public string valuePath = "";
    public string extraConditionPath = "";
    public Text? contentText;
    public Camera? canvasCamera;

    /// <summary>What is lifted, by default the binder's object. Only a binder that stays behind notices its screen closing.</summary>
    public RectTransform? targetView;

    /// <summary>Active exactly while the step is shown.</summary>
    public SceneObject[] trueTargets = [];
    public SceneObject[] falseTargets = [];

    /// <summary>Never lifts anything.</summary>
    public bool disableTutorialView;
    public bool useTransparentMask;
    public bool isConditionTutorial;
    public ConditionTutorialStage conditionStage;
    public bool onlyContent;

    /// <summary>Moves <see cref="pivot"/> to the front of its list once the item has a step.</summary>
    public bool setAtFirstSlibiling;

    /// <summary>The list entry that holds the item.</summary>
    public RectTransform? pivot;
    public ConditionCheck conditioncCheck;

    /// <summary>Stands out beside the step's text instead of being pointed at.</summary>
    public bool enableHightLight;

    /// <summary>Only a list's first entry takes part, and set-up waits <see cref="waitFrameCount"/> frames for the list.</summary>
    public bool onlyApplyFirstChild;
    public int waitFrameCount = 2;

    private int framesWaited;
    private bool init;
    private bool registerSuccess;
    private bool extraCondition;
    private int runingTimeExtraValue;
    private KPICompleteFunction completeFunc;

    /// <summary>How the bound extra value must compare with a step's.</summary>
    public enum ConditionCheck
    {
        Equal,
        GreaterEqual,
        LessEqual,
    }

    public GuideStageType Stage => stage;

    public GuideStepType Step => step;

    public bool IsConditionTutorial => isConditionTutorial;

    public ConditionTutorialStage ConditionStage => conditionStage;

    public bool DisableView => onlyContent;

    public int ExtraConditionValue { private get; set; }

    public int CurrentValue
    {
        get;
        set
        {
            bool changed = field != value;
            field = value;
            if (changed && extraCondition)
            {
                Manager?.CompleteTutorialStageState(this, force: false);
            }
        }
    }

    public int ExtraValue
    {
        set
        {
            if (IsLeftOut)
            {
                return;
            }

            bool wasRegistered = registerSuccess;
            (extraCondition, runingTimeExtraValue) = (false, value);
            Register();
            extraCondition = completeFunc.Holds(value, ExtraConditionValue);
            if (wasRegistered && isConditionTutorial)
            {
                Manager?.RefreshConditionTutorialState(this);
            }
            else if (wasRegistered)
            {
                Manager?.RefreshTutorialStageState(this);
            }
        }
    }

    public string Content
    {
        get;
        set
        {
            field = value;
            if (!string.IsNullOrEmpty(value))
            {
                contentText?.Value = value;
            }
        }
    } = "";

    public KPICompleteFunction CompleteFunction
    {
        set
        {
            completeFunc = value;
            if (!extraCondition)
            {
                RecalculateCondition();
            }
        }
    }

    private static TutorialGuideManager? Manager => TutorialGuideManager.Instance;

    private bool IsLeftOut => onlyApplyFirstChild && pivot is { Owner.SiblingIndex: > 0 };

    public bool IsSameExtraCondition(int value) => conditioncCheck switch
    {
        ConditionCheck.GreaterEqual => runingTimeExtraValue >= value,
        ConditionCheck.LessEqual => runingTimeExtraValue <= value,
        _ => runingTimeExtraValue == value,
    };

    // Set-up waits for an update: the binders of a lifted object could no longer find their data context.
    protected override void OnStart()
    {
    }

    protected override void OnUpdate()
    {
        if (!init && (!onlyApplyFirstChild || framesWaited++ >= waitFrameCount))
        {
            init = extraCondition = true;
            Connect();
            Register();
            RecalculateCondition();
        }
    }

    protected override void Build()
    {
        BindIfSet(extraConditionPath, nameof(ExtraValue));
        BindIfSet(valuePath, nameof(CurrentValue));
    }

    protected override void OnEnable()
    {
        if (init)
        {
            Register();
            RecalculateCondition();
        }
    }

    protected override void OnDisable()
    {
        if (registerSuccess)
        {
            registerSuccess = false;
            Manager?.UnRegisterTutorialChildNode(this);

            // Or the hand and the lifted object would stay over whatever screen comes next.
            EnableTutorial = false;
        }
    }

    private void Register()
    {
        if (registerSuccess || IsLeftOut || !Owner.ActiveInHierarchy)
        {
            return;
        }

        registerSuccess = Manager?.RegisterTutorialChildNode(this) == true;
        if (registerSuccess && setAtFirstSlibiling && pivot is not null)
        {
            pivot.Parent?.LocalPosition = Vector2.Zero;
            pivot.Owner.SiblingIndex = 0;
        }
    }

    private void RecalculateCondition() =>
        extraCondition = extraConditionPath.Length == 0 || completeFunc.Holds(runingTimeExtraValue, ExtraConditionValue);
}
