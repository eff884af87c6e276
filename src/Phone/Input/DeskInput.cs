namespace Velmora.Phone;

/// <summary>Turns a mouse and a keyboard into a phone's fingers and sensors. All points are screen points.</summary>
public sealed class DeskInput(Application app)
{
    /// <summary>How near to a resting finger a right click lifts it.</summary>
    private const float DotReach = 60;

    // Imitated fingers are negative, so that they cannot be taken for real ones.
    private const long MouseFinger = -1;

    private readonly InputQueue queue = app.Input;
    private readonly HashSet<long> touching = [];
    private readonly HashSet<Key> held = [];
    private readonly List<(long Source, Vector2 Point)> resting = [];
    private long lastImitated = MouseFinger;
    private WheelPinch? pinch;

    internal Sensors Sensors { get; } = new(app.Input);

    internal IReadOnlyList<(long Source, Vector2 Point)> Resting => resting;

    /// <summary>Whether everything reported so far has reached the game, and a pinch has ended.</summary>
    public bool IsSettled => queue.IsEmpty && pinch is null;

    public void MouseDown(Vector2 point) => TouchDown(MouseFinger, point);

    public void MouseMove(Vector2 point) => TouchMove(MouseFinger, point);

    public void MouseUp() => TouchUp(MouseFinger);

    /// <summary>A finger lands, unless it is on the bars beside the picture.</summary>
    public void TouchDown(long finger, Vector2 point)
    {
        if (IsOnScreen(point) && touching.Add(finger))
        {
            EndPinch(canceled: false);
            queue.TouchDown(finger, point);
        }
    }

    /// <summary>A mouse can leave the picture; a finger stops at its edge.</summary>
    public void TouchMove(long finger, Vector2 point)
    {
        if (touching.Contains(finger))
        {
            queue.TouchMove(finger, Vector2.Clamp(point, Vector2.Zero, Screen.Size));
        }
    }

    public void TouchUp(long finger, bool canceled = false)
    {
        if (touching.Remove(finger))
        {
            queue.TouchUp(finger, canceled);
        }
    }

    /// <summary>Leaves a finger resting at the point, or lifts the one that rests there. Neither is a click.</summary>
    public void RightClick(Vector2 point)
    {
        if (resting.FindIndex(finger => Vector2.Distance(finger.Point, point) <= DotReach) is >= 0 and var index)
        {
            queue.TouchUp(resting[index].Source);
            resting.RemoveAt(index);
        }
        else if (IsOnScreen(point))
        {
            resting.Add((--lastImitated, point));
            queue.TouchDown(lastImitated, point, TouchManner.Rests);
        }
    }

    /// <summary>Pinches what can be pinched and scrolls anything else. Positive notches are away from the user, and spread.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        // Not during a drag: the end of the pinch would count as a drop.
        if (pinch is null && touching.Count == 0 && Pointers.HandlerFor<IPinchable>(app.Pointers.HitAt(point)) is { } target)
        {
            pinch = new WheelPinch(app, target, point, --lastImitated, --lastImitated);
        }

        if (pinch is null)
        {
            queue.Scroll(point, notches);
        }
        else
        {
            pinch.Turn(notches);
        }
    }

    /// <summary>Also for the repeats of a held key.</summary>
    public void KeyDown(Key key)
    {
        bool repeats = !held.Add(key);
        if (app.Pointers.Focus is null)
        {
            if (!repeats)
            {
                Sensors.KeyDown(key);
                queue.KeyDown(key);
            }
        }
        else if (key == Key.Escape)
        {
            // As on a phone, the back key first puts the keyboard away.
            app.Pointers.Focus = null;
        }
        else
        {
            queue.KeyDown(key);
        }
    }

    public void KeyUp(Key key)
    {
        held.Remove(key);
        Sensors.KeyUp(key);
        queue.KeyUp(key);
    }

    public void Type(string text) => queue.Type(text);

    /// <summary>Takes away the resting fingers and a pinch, without a click.</summary>
    public void LiftFingers()
    {
        resting.ForEach(finger => queue.TouchUp(finger.Source, canceled: true));
        resting.Clear();
        EndPinch(canceled: true);
    }

    /// <summary>Lets go of everything, because the releases will go to another window.</summary>
    public void LoseFocus()
    {
        LiftFingers();
        touching.ToList().ForEach(finger => TouchUp(finger, canceled: true));
        held.ToList().ForEach(KeyUp);
    }

    internal void Update()
    {
        Sensors.Update();
        if (pinch?.Advance() == false)
        {
            EndPinch(canceled: false);
        }
    }

    private static bool IsOnScreen(Vector2 point) => Screen.WorldRect.Contains(Screen.ToWorld(point));

    private void EndPinch(bool canceled)
    {
        pinch?.Lift(canceled);
        pinch = null;
    }
}
