namespace Velmora.Engine;

/// <summary>The state of fingers, keys and sensors in this frame.</summary>
public static class Input
{
    /// <summary>Oldest first. A lifted finger stays for the frame in which it ended.</summary>
    public static IReadOnlyList<Touch> Touches => Queue.PointersOnly ? [] : Queue.Touches;

    /// <summary>Where the mouse or the newest finger was last.</summary>
    public static Vector2 MousePosition => Queue.LastPosition;

    public static Vector3 Acceleration => Queue.Acceleration;

    public static DeviceOrientation Orientation => Queue.Orientation;

    private static InputQueue Queue => Application.Current.Input;

    public static bool IsHeld(Key key) => !Queue.PointersOnly && Queue.Held.Contains(key);

    public static bool WasPressed(Key key) => !Queue.PointersOnly && Queue.Pressed.Contains(key);

    public static bool WasReleased(Key key) => !Queue.PointersOnly && Queue.Released.Contains(key);

    /// <summary>Whether the finger is over a graphic that stops pointers.</summary>
    public static bool IsOverControl(int fingerId) => Application.Current.Pointers.IsOverControl(fingerId);
}
