/*
 * Keeps two pairs of button masks, one for keys and one for gestures, and reports a button as down
 * when it is in the current mask but not in the previous one. OnUpdate rebuilds the key mask from
 * inputConfigs each frame. Gestures arrive through TouchInput events, pass through Press into the
 * swipe mask, and are cleared in OnLateUpdate.
 */
namespace Velmora.Brenhold;

/// <summary>Maps keys and gestures onto virtual buttons. Nothing is pressed until <see cref="EnableInput"/> is set.</summary>
public sealed class GameInput : Component
{
    public InputConfig[] inputConfigs = [];
    public TouchInput? touchInput;
    public bool enableDebug;

    private VirtualButton currentButtonState;
    private VirtualButton lastButtonState;
    private VirtualButton currentSwipeState;
    private VirtualButton lastSwipeState;

    public static GameInput? Instance => SceneSingleton.Find<GameInput>();

    [Setting] public bool EnableInput { get; set; }

    /// <summary>Whether the button went down in this frame. A gesture shows from its recognition until the late update.</summary>
    public bool IsButtonDown(VirtualButton button) =>
        EnableInput && (WentDown(button, currentButtonState, lastButtonState) || WentDown(button, currentSwipeState, lastSwipeState));

    public void SetButton(VirtualButton button, bool pressed, ref VirtualButton state)
    {
        // While input is off the masks stay empty, so a key already held when it is turned on
        // counts as going down then.
        if (EnableInput)
        {
            // Other buttons keep their bits: releasing Bomb (16) from Left and Bomb (17) leaves
            // Left (1).
            state = pressed ? state | button : state & ~button;
        }
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        touchInput?.OnSwipe += HandleSwipe;
        touchInput?.OnDoubleTap += HandleDoubleTap;
        touchInput?.OnSingleTap += HandleSingleTap;
    }

    protected override void OnUpdate()
    {
        (lastButtonState, currentButtonState) = (currentButtonState, VirtualButton.None);
        foreach (var config in inputConfigs)
        {
            if (config.IsKeyHeld)
            {
                // Configs that share a button are merged, so a second key for a button already
                // held is no new press.
                SetButton(config.input, true, ref currentButtonState);
            }
        }
    }

    /// <summary>
    /// Gestures are rolled over here and not in OnUpdate, which could otherwise wipe one recognised
    /// earlier in the same frame.
    /// </summary>
    protected override void OnLateUpdate() => (lastSwipeState, currentSwipeState) = (currentSwipeState, VirtualButton.None);

    protected override void OnDisable() => SceneSingleton.Clear(this);

    protected override void OnDestroy()
    {
        touchInput?.OnSwipe -= HandleSwipe;
        touchInput?.OnDoubleTap -= HandleDoubleTap;
        touchInput?.OnSingleTap -= HandleSingleTap;
    }

    /// <summary>
    /// Given several buttons at once, it wants at least one pressed now and none of them before.
    /// </summary>
    private static bool WentDown(VirtualButton button, VirtualButton now, VirtualButton before) =>
        (now & button) != 0 && (before & button) == 0;

    private void HandleSwipe(SwipeDirection direction)
    {
        if (!Enum.IsDefined(direction))
        {
            Log.Error($"Unhandled swipe direction {direction}", Owner);
        }

        Press(direction switch
        {
            SwipeDirection.Up => SwipeInput.SwipeUp,
            SwipeDirection.Down => SwipeInput.SwipeDown,
            SwipeDirection.Left => SwipeInput.SwipeLeft,
            SwipeDirection.Right => SwipeInput.SwipeRight,
            _ => SwipeInput.None,
        });
    }

    private void HandleDoubleTap() => Press(SwipeInput.DoubleTap);

    private void HandleSingleTap() => Press(SwipeInput.SingleTap);

    private void Press(SwipeInput gesture)
    {
        if (enableDebug)
        {
            Log.Info($"Gesture {gesture}", Owner);
        }

        foreach (var config in inputConfigs)
        {
            // None is the default swipeInput, so without this check an unmapped direction would
            // press the button of each config that has only a key.
            if (gesture != SwipeInput.None && config.swipeInput == gesture)
            {
                SetButton(config.input, true, ref currentSwipeState);
            }
        }
    }
}
