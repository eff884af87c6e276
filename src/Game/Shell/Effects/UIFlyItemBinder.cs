using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Sends a burst of icons from its object to a counter when a view model fires its trigger.</summary>
public sealed class UIFlyItemBinder : BinderBase
{
    public string sourcePath = "";
    public string numberPath = "";
    public string iconNamePath = "";
    public string targetTypePath = "";

    /// <summary>A flag of the view model that is cleared by a burst and set by its first arrival.</summary>
    public string callbackPath = "";
    public string allFlyCompletePath = "";
    public string powerUpItemNamePath = "";

    /// <summary>The template of one icon.</summary>
    public UIFlyItem? formet;

    /// <summary>Added to both ends of every flight.</summary>
    public Vector2 offset;

    /// <summary>How far the icons are scattered.</summary>
    public float positionRange;

    /// <summary>Seconds between two icons.</summary>
    public float holdSpan;

    /// <summary>Units a second.</summary>
    public float moveSpeed = 10;
    public ParticleSystem? endFx;

    private Binding? flyDoneBinding;
    private Tween? curTween;

    public BooleanEvent? TriggerEvent
    {
        get;
        set
        {
            field?.RemoveListener(SetTrigger);
            field = value;
            field?.AddListener(SetTrigger);
        }
    }

    public int Number { get; set; }

    public string? IconName { get; set; }

    [Setting] public UIItemFlyManager.TargetType TargetType { get; set; }

    public string? PowerUpItemName { get; set; }

    [Setting] public SceneEvent? AllFlyCompleteEvent { get; set; }

    public bool FlyDone
    {
        get;
        set
        {
            bool changed = field != value;
            field = value;
            if (changed && flyDoneBinding is { IsBound: true })
            {
                flyDoneBinding.UpdateSource();
            }
        }
    }

    public void DoFly() => SetTrigger(true);

    public void SetTrigger(bool value)
    {
        if (!value || UIItemFlyManager.Instance is not { } manager
            || manager.GetTarget(TargetType, PowerUpItemName) is not { } target)
        {
            return;
        }

        FlyDone = false;
        float lastFlight = manager.maxFlyDuration;
        for (int i = 0; i < Number; i++)
        {
            lastFlight = Launch(i, manager, target).duration;
        }

        // A burst that starts before the last has ended takes over its end, so the end is reported once.
        curTween?.Kill();
        curTween = new Sequence().AppendInterval(lastFlight + (holdSpan * Number)).OnComplete(() => AllFlyCompleteEvent?.Invoke());
    }

    /// <summary>One icon has arrived.</summary>
    public void PlayAnimation(RectTransform target, UIItemFlyManager.TargetType type)
    {
        FlyDone = true;
        UIItemFlyManager.Instance?.PlayFlyDoneAudio(type);
        target.Owner.GetInChildren<Animator>()?.SetTrigger("Scale");
    }

    protected override bool Prepare() => Require(formet, "UIFlyItemBinder needs the template of an icon");

    protected override void Build()
    {
        Bind(sourcePath, nameof(TriggerEvent));
        BindIfSet(numberPath, nameof(Number));
        BindIfSet(iconNamePath, nameof(IconName));
        BindIfSet(targetTypePath, nameof(TargetType));
        flyDoneBinding = BindIfSet(callbackPath, nameof(FlyDone));
        BindIfSet(powerUpItemNamePath, nameof(PowerUpItemName));
        BindIfSet(allFlyCompletePath, nameof(AllFlyCompleteEvent));
    }

    protected override void OnDestroy()
    {
        curTween?.Kill();
        (TriggerEvent, AllFlyCompleteEvent) = (null, null);
        base.OnDestroy();
    }

    private UIFlyItem Launch(int index, UIItemFlyManager manager, RectTransform target)
    {
        var item = formet!.Owner.Copy(manager.flyItemParent?.Owner).Get<UIFlyItem>()!;
        var start = Transform.Position + (Dice.InsideUnitCircle * positionRange);
        item.Owner.SetActive(true);
        (item.Transform.Scale, item.delayTime, item.indexOffset) = (Vector2.One, holdSpan * index, index);
        item.duration = moveSpeed > 0 ? MathF.Min(Vector2.Distance(start, target.Position) / moveSpeed, manager.maxFlyDuration) : 0;
        item.StartFlyingFromUI2UI(
            start + offset, target.Position + offset, () => PlayAnimation(target, TargetType), enablePrepare: true);
        target.Get<Animator>()?.SetTrigger("Enable");
        if (iconNamePath.Length > 0)
        {
            item.SetIcon(IconName);
        }

        return item;
    }
}
