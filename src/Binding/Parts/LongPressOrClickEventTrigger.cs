namespace Velmora.DataBinding;

/// <summary>Tells a click from a long press.</summary>
public sealed class LongPressOrClickEventTrigger : Component, IPressHandler, IHoverHandler, IClickHandler
{
    public float durationThreshold = 1;
    public SceneEvent onLongPress = new();

    /// <summary>Raised every frame of a press until it has become a long one.</summary>
    public SceneEvent onLongPressing = new();
    public SceneEvent onClick = new();

    private bool isPointerDown;
    private bool longPressTriggered;
    private double timePressStarted;

    /// <summary>Seconds held so far.</summary>
    [Setting(Copied = false)] public float LongTime { get; set; }

    public void OnPointerDown(PointerEventData pointer) =>
        (LongTime, timePressStarted, isPointerDown, longPressTriggered) = (0, Time.Game, true, false);

    public void OnPointerUp(PointerEventData pointer) => isPointerDown = false;

    public void OnPointerEnter(PointerEventData pointer) { }

    public void OnPointerExit(PointerEventData pointer) => isPointerDown = false;

    public void OnPointerClick(PointerEventData pointer)
    {
        if (!longPressTriggered)
        {
            onClick.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        if (!isPointerDown || longPressTriggered)
        {
            return;
        }

        LongTime = (float)(Time.Game - timePressStarted);
        onLongPressing.Invoke();
        if (LongTime > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Invoke();
        }
    }

    // A hidden control never hears the finger lift.
    protected override void OnDisable() => isPointerDown = false;
}
