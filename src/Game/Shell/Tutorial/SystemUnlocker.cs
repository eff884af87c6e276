using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Shows a part of the game as locked or unlocked, and plays the timed sequence that unlocks it.</summary>
public sealed class SystemUnlocker : BinderBase
{
    public string conditionPath = "";
    public string relateSystemPath = "";

    /// <summary>The unlocked look.</summary>
    public SceneObject[] trueTargets = [];

    /// <summary>The locked look.</summary>
    public SceneObject[] falseTargets = [];
    public List<ActionItem> actionList = [];

    /// <summary>Lifts the object to the tutorial layer while the sequence plays.</summary>
    public bool highLightItem;
    public Camera? canvasCamera;

    private LiftedObject? lifted;

    public ConditionTutorialStage Condition { get; set; }

    public ConditionTutorialStage RelateSystem { get; set; }

    private static TutorialGuideManager? Manager => TutorialGuideManager.Instance;

    public void EnableTarget(bool flag)
    {
        Array.ForEach(trueTargets, target => target.SetActive(flag));
        Array.ForEach(falseTargets, target => target.SetActive(!flag));
    }

    /// <summary>Has the unlock stored, and returns the object to its screen.</summary>
    public void ResumeState()
    {
        Manager?.SaveConditonTutorialState(Condition);
        SetToTutorialPanel(false);
        Manager?.UseOpaqueMask = false;
        Manager?.EnableTransparenMask(true);
    }

    public void SetToTutorialPanel(bool flag)
    {
        lifted?.PutBack();
        lifted = flag ? new LiftedObject(Transform, canvasCamera, LiftedObject.Kind.BehindContent) : null;
    }

    /// <summary>Runs the actions in order, at most one a frame.</summary>
    internal IEnumerable<Wait> UnlockSequence()
    {
        SetToTutorialPanel(highLightItem);
        float timer = 0;
        foreach (var action in actionList)
        {
            do
            {
                yield return Wait.NextFrame;
            }
            while (!action.DoAction(timer += Time.RealDelta));
        }

        Manager?.EnableTransparenMask(false);
        Manager?.UnlockingSystem = false;
    }

    protected override void OnStart()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        Connect();
        actionList.ForEach(action => action.Owner = this);
        EnableTarget(manager.CheckIsUnlocked(Condition));
        if (manager.SystemWillUnlock(Condition) && actionList.Count > 0)
        {
            StartRoutine(UnlockSequence());
        }
    }

    protected override void Build()
    {
        BindIfSet(conditionPath, nameof(Condition));
        BindIfSet(relateSystemPath, nameof(RelateSystem));
    }

    protected override void OnLateUpdate() => lifted?.Follow();

    /// <summary>What happens at one moment of the unlock sequence.</summary>
    public sealed class ActionItem
    {
        /// <summary>Seconds into the sequence.</summary>
        public float triggerPoint;
        public Animator? animator;
        public string stateName = "";
        public ParticleSystem? fx;
        [AudioName] public string audioName = "";

        /// <summary>This is the moment of unlocking.</summary>
        public bool enableTarget;

        /// <summary>
        /// Gives the pictures below the owner their default look. Pictures here carry no material of their own, so they have
        /// it already and there is nothing to undo.
        /// </summary>
        public bool setMaterial;

        /// <summary>Not read.</summary>
        public bool enableTutorial;

        internal SystemUnlocker? Owner { get; set; }

        /// <summary>False while its time has not come.</summary>
        public bool DoAction(float timer)
        {
            if (timer < triggerPoint)
            {
                return false;
            }

            animator?.Play(stateName);
            ParticleHelper.PlayFx(fx);
            if (enableTarget)
            {
                Owner?.EnableTarget(true);
                Owner?.ResumeState();
            }

            if (audioName.Length > 0)
            {
                GameAudioManager.Instance?.PlaySingleAudio(audioName);
            }

            return true;
        }
    }
}
