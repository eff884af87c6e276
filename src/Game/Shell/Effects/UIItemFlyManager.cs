/*
 * Finds the place that a reward icon flies to and tracks the registered icons. Senders ask
 * GetTarget for a destination by reward type; icons add themselves through RegisterFlyItem,
 * OnUpdate drops the destroyed ones, and ClearFlyInstance ends the others early.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Knows the counters that reward icons fly to, and the icons that are in the air.</summary>
public sealed class UIItemFlyManager : Component
{
    public RectTransform? flyItemParent;
    public RewardTargetConfig[] rewardTarget = [];
    public Vector2 positionOffset;

    /// <summary>The longest flight of one icon, in seconds.</summary>
    public float maxFlyDuration = 1;

    private readonly List<SceneObject> currentActiveContainer = [];

    public enum TargetType
    {
        GoldReward,
        DailyRewardGold,
        AdRewardGold,
    }

    public static UIItemFlyManager? Instance => SceneSingleton.Find<UIItemFlyManager>();

    public void RegisterFlyItem(SceneObject instance) => currentActiveContainer.Add(instance);

    public RectTransform? GetTarget(TargetType targetType, string? powerUpItemName = null) => RowOf(targetType)?.targetTransform;

    public ParticleSystem? GetTargetFx(TargetType targetType, string? powerUpItemName = null) => RowOf(targetType)?.finishFX;

    public void PlayFlyDoneAudio(TargetType type)
    {
        if (Enum.IsDefined(type))
        {
            GameAudioManager.Instance?.PlaySingleAudio(AudioName.FlyGold);
        }
    }

    public void ClearFlyInstance()
    {
        // The survivors are copied and the list is emptied before any callback runs, so a callback
        // may register new icons without breaking the loop, and those stay tracked.
        var flying = currentActiveContainer.FindAll(item => !item.IsDoomed);
        currentActiveContainer.Clear();
        foreach (var item in flying)
        {
            item.Get<ViewFlyItem>()?.CompleteAction?.Invoke();
            item.Destroy();
        }
    }

    protected override void OnWake() => SceneSingleton.Register(this);

    /// <summary>
    /// An icon that was only disabled stays listed, so ClearFlyInstance destroys it too.
    /// </summary>
    protected override void OnUpdate() => currentActiveContainer.RemoveAll(static item => item.IsDestroyed);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    /// <summary>
    /// The first row of a type wins; without one the result is null, and UIFlyItemBinder then
    /// launches no burst.
    /// </summary>
    private RewardTargetConfig? RowOf(TargetType type) => Array.Find(rewardTarget, row => row.type == type);

    public sealed class RewardTargetConfig
    {
        public TargetType type;
        public RectTransform? targetTransform;
        public ParticleSystem? finishFX;
    }
}
