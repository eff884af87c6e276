/*
 * Defines the virtual buttons and the key or gesture that presses each. GameInput polls IsKeyHeld
 * every frame and compares swipeInput when a gesture arrives, so one config can serve both.
 */
namespace Velmora.Brenhold;

/// <summary>
/// Each button is its own bit, so a mask can hold several; a new one needs the next power of two.
/// </summary>
[Flags]
public enum VirtualButton
{
    None = 0,
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
    Bomb = 16,
    Skill = 32,
    SingleTap = 64,
}

public enum AxisInput
{
    None,
    Negative,
    Positive,
    Button,
}

public enum SwipeInput
{
    None,
    SwipeUp,
    SwipeDown,
    SwipeLeft,
    SwipeRight,
    SingleTap,
    DoubleTap,
}

/// <summary>Which key and which gesture press a virtual button.</summary>
public sealed class InputConfig
{
    public VirtualButton input;
    public AxisInput axisInput;

    /// <summary>A name that <see cref="InputAxes"/> knows.</summary>
    public string axisName = "";
    public SwipeInput swipeInput;

    /// <summary>
    /// An axis at exactly 0 presses neither direction, and AxisInput.None leaves the config to
    /// gestures alone.
    /// </summary>
    internal bool IsKeyHeld => axisInput switch
    {
        AxisInput.Negative => InputAxes.RawValue(axisName) < 0,
        AxisInput.Positive => InputAxes.RawValue(axisName) > 0,
        AxisInput.Button => InputAxes.IsHeld(axisName),
        _ => false,
    };
}
