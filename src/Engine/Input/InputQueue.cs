namespace Velmora.Engine;

/// <summary>
/// Where the host reports fingers and keys. They are handed out in order, but so that each press and each release has a
/// frame of its own, however quick the click; and so the last move of a drag is a frame old when the drag ends.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Report> reports = new();

    private enum Kind
    {
        Finger,
        KeyDown,
        KeyUp,
        Text,
        Scroll,
    }

    public Vector3 Acceleration { get; set; } = new(0, -1, 0);

    public DeviceOrientation Orientation { get; set; } = DeviceOrientation.Portrait;

    /// <summary>While set, <see cref="Input"/> shows no touches and no keys. For something that covers the whole program.</summary>
    public bool PointersOnly { get; set; }

    /// <summary>Whether everything reported has been handed out.</summary>
    public bool IsEmpty => reports.Count == 0;

    internal List<Touch> Touches { get; } = [];

    internal HashSet<Key> Held { get; } = [];

    internal HashSet<Key> Pressed { get; } = [];

    internal HashSet<Key> Released { get; } = [];

    /// <summary>This frame's key presses, repeats included, and typed texts.</summary>
    internal List<(Key Key, string? Text)> Typing { get; } = [];

    internal List<(Vector2 Position, float Notches)> Scrolls { get; } = [];

    internal Vector2 LastPosition { get; private set; }

    /// <summary>A finger lands. <paramref name="source"/> is any number that tells it from the others.</summary>
    public void TouchDown(long source, Vector2 screenPoint, TouchManner manner = TouchManner.Plain) =>
        Enqueue(new Touch(0, screenPoint, TouchPhase.Began) { Source = source, Manner = manner });

    public void TouchMove(long source, Vector2 screenPoint) => Enqueue(new Touch(0, screenPoint, TouchPhase.Moved) { Source = source });

    /// <summary>A finger lifts where it last was. A cancelled one makes no click.</summary>
    public void TouchUp(long source, bool canceled = false) =>
        Enqueue(new Touch(0, default, canceled ? TouchPhase.Canceled : TouchPhase.Ended) { Source = source });

    /// <summary>Also for the repeats of a held key.</summary>
    public void KeyDown(Key key) => reports.Enqueue(new Report(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => reports.Enqueue(new Report(Kind.KeyUp, Key: key));

    /// <summary>Whether a key came up in this frame, even while <see cref="PointersOnly"/> hides it.</summary>
    public bool WasReleased(Key key) => Released.Contains(key);

    public void Type(string text) => reports.Enqueue(new Report(Kind.Text, Text: text));

    /// <summary>The wheel turns; positive notches are away from the user.</summary>
    public void Scroll(Vector2 screenPoint, float notches) =>
        reports.Enqueue(new Report(Kind.Scroll, new Touch(0, screenPoint, default), Notches: notches));

    internal void BeginFrame()
    {
        Touches.RemoveAll(static touch => touch.IsLifted);
        for (int i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default, DeltaTime = 0 };
        }

        Pressed.Clear();
        Released.Clear();
        Typing.Clear();
        Scrolls.Clear();
        while (reports.TryPeek(out var report) && TryApply(report))
        {
            reports.Dequeue();
        }
    }

    private void Enqueue(Touch touch) => reports.Enqueue(new Report(Kind.Finger, touch));

    /// <summary>False when the report must wait for the next frame.</summary>
    private bool TryApply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.Finger:
                return TryApply(report.Touch);
            case Kind.KeyDown when Released.Contains(report.Key):
            case Kind.KeyUp when Pressed.Contains(report.Key):
                return false;
            case Kind.KeyDown when Held.Add(report.Key):
                Pressed.Add(report.Key);
                Typing.Add((report.Key, null));
                break;
            case Kind.KeyDown or Kind.Text:
                Typing.Add((report.Key, report.Text));
                break;
            case Kind.KeyUp when Held.Remove(report.Key):
                Released.Add(report.Key);
                break;
            case Kind.Scroll:
                Scrolls.Add((report.Touch.Position, report.Notches));
                break;
        }

        return true;
    }

    private bool TryApply(Touch change)
    {
        int index = Touches.FindIndex(touch => touch.Source == change.Source);
        if (index < 0)
        {
            if (change.Phase == TouchPhase.Began)
            {
                int id = Enumerable.Range(0, Touches.Count + 1).First(free => !Touches.Exists(touch => touch.FingerId == free));
                Touches.Add(change with { FingerId = id, ChangedAt = Time.Real });
                LastPosition = change.Position;
            }

            return true;
        }

        var known = Touches[index];
        if (known.Phase != TouchPhase.Stationary && (known.Phase, change.Phase) is not (TouchPhase.Moved, TouchPhase.Moved))
        {
            return false;
        }

        if (change.IsLifted)
        {
            Touches[index] = known with { Phase = change.Phase };
        }
        else if (change.Position != known.Position)
        {
            LastPosition = change.Position;
            Touches[index] = known with
            {
                Phase = TouchPhase.Moved,
                Position = change.Position,
                Delta = known.Delta + change.Position - known.Position,
                DeltaTime = known.DeltaTime + (float)(Time.Real - known.ChangedAt),
                ChangedAt = Time.Real,
            };
        }

        return true;
    }

    private readonly record struct Report(Kind Kind, Touch Touch = default, Key Key = Key.None, string? Text = null, float Notches = 0);
}
