/*
 * Serves touch data from a snapshot kept in a shared State. IsPress and IsPressed refill it
 * through TakeSnapshot, and the touch position, delta and time members read what the latest refill
 * left, so a press query has to come first in a frame. GetTouches reads the input directly and
 * tracks which finger is first.
 */
namespace Velmora.Brenhold;

/// <summary>Reads the touches. The press queries take a snapshot of them, and the position members read that snapshot.</summary>
public static class InputHelper
{
    /// <summary>
    /// Reading this also stores the flag that the delta and raw members test; IsPressed refills the
    /// touches but leaves that flag alone.
    /// </summary>
    public static bool IsPress => Shared.IsPress = TakeSnapshot().Count > 0;

    /// <summary>Whether a finger landed in this frame.</summary>
    public static bool IsPressed => TakeSnapshot().Exists(static touch => touch.Phase == TouchPhase.Began);

    /// <summary>
    /// Looks at the live touches and leaves the snapshot as it was.
    /// </summary>
    public static bool IsUped => GetTouches().Any(touch => touch.Phase == TouchPhase.Ended);

    public static Vector2 TouchPos => First.Position;

    public static Vector2 TouchPos01 => GetTouch01(TouchPos);

    public static Vector2 MousePos => Input.MousePosition;

    public static Vector2 MousePos01 => GetTouch01(MousePos);

    public static Vector2[] TouchPosArray => [.. Shared.Touches.Select(touch => touch.Position)];

    public static Vector2 TouchDelPosition => Shared.IsPress ? First.Delta : Vector2.Zero;

    public static Vector2 TouchRawPosition => Shared.IsPress ? First.RawPosition : Vector2.Zero;

    public static float TouchDeltaTime => Shared.IsPress ? First.DeltaTime : Time.Delta;

    /// <summary>
    /// Frame time over touch time: 0.02 over 0.01 gives 2. A touch time of 0 yields infinity or
    /// NaN, which falls back to 1.
    /// </summary>
    public static float TouchDeltaRev =>
        Shared.IsPress && Time.Delta / First.DeltaTime is var ratio && float.IsFinite(ratio) ? ratio : 1;

    public static Vector3 tilt => Input.Acceleration;

    public static bool IsPressedBackButton => Input.WasPressed(Key.Escape);

    private static State Shared => Registry.Get<State>();

    /// <summary>
    /// With an empty snapshot this is a default touch, so TouchPos is zero.
    /// </summary>
    private static Touch First => Shared.Touches is [var first, ..] ? first : default;

    public static bool GetPressState() => IsPress;

    public static Vector2 GetTouch01(Vector2 touchPos) => touchPos / Screen.Size;

    /// <summary>The present touches. Also tells the event bus when another finger has become the first.</summary>
    public static IReadOnlyList<Touch> GetTouches()
    {
        var touches = Input.Touches;
        int previous = Shared.FingerId;
        // The id falls back to -1 when no finger is down, so the same finger landing again still
        // counts as a change if the gap was polled.
        Shared.FingerId = touches.Count > 0 ? touches[0].FingerId : -1;
        if (touches.Count > 0 && Shared.FingerId != previous)
        {
            EventManager.Instance?.TriggerEvent(new TouchFingerChangeEvent { pos = touches[0].Position });
        }

        return touches;
    }

    private static List<Touch> TakeSnapshot()
    {
        Shared.Touches.Clear();
        Shared.Touches.AddRange(GetTouches());
        // This is the shared list itself, which the next snapshot overwrites.
        return Shared.Touches;
    }

    private sealed class State
    {
        public List<Touch> Touches { get; } = [];

        public int FingerId { get; set; } = -1;

        public bool IsPress { get; set; }
    }
}
