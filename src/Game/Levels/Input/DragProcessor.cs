/*
 * Polls InputHelper every frame and raises start, moving and end events for one drag at a time.
 * The static members all reach one State taken from the Registry, so listeners subscribe without
 * holding the component, while isDragging and lastPosition belong to the component. A drag goes
 * from StartDragging through moving events to the end event in the first frame without touches.
 */
namespace Velmora.Brenhold;

/// <summary>Turns the first finger into three events with screen points, wherever it goes. A scene holds one.</summary>
public class DragProcessor : Component
{
    private Vector2 lastPosition;
    private bool isDragging;

    public static event Action<Vector2>? OnDragStart { add => Shared.Start += value; remove => Shared.Start -= value; }

    public static event Action<Vector2>? OnDragging { add => Shared.Moving += value; remove => Shared.Moving -= value; }

    public static event Action<Vector2>? OnDragEnd { add => Shared.End += value; remove => Shared.End -= value; }

    public static Vector2 DragStartPos => Shared.StartPosition;

    /// <summary>Whether a touch that begins over a control is followed too.</summary>
    public static bool IsIgnorePointOver { get => Shared.IgnoresControls; set => Shared.IgnoresControls = value; }

    public static bool IsStopEvent { get => Shared.IsStopped; set => Shared.IsStopped = value; }

    private static State Shared => Registry.Get<State>();

    /// <summary>
    /// Drops the listeners and the start point, but leaves IsIgnorePointOver and IsStopEvent as
    /// they were.
    /// </summary>
    public static void ClearAll() =>
        (Shared.Start, Shared.Moving, Shared.End, Shared.StartPosition) = (null, null, null, Vector2.Zero);

    public void StartDragging()
    {
        isDragging = true;
        Shared.StartPosition = lastPosition = InputHelper.TouchPos;
        Shared.Start?.Invoke(lastPosition);
    }

    protected override void OnUpdate()
    {
        bool beganOnControl = Input.Touches is [{ Phase: TouchPhase.Began } only] && Input.IsOverControl(only.FingerId);
        // Stopping in the middle of a drag leaves isDragging set, so the drag carries on, or ends,
        // once the stop is lifted.
        if ((beganOnControl && !IsIgnorePointOver) || IsStopEvent)
        {
            return;
        }

        if (!isDragging)
        {
            // IsPressed and IsPress refresh the snapshot that TouchPos reads, so they must be
            // asked before the position is taken.
            if (InputHelper.IsPressed)
            {
                StartDragging();
            }
        }
        else if (InputHelper.IsPress)
        {
            lastPosition = InputHelper.TouchPos;
            Shared.Moving?.Invoke(lastPosition);
        }
        else
        {
            // No touch is left to ask here, so listeners get the last point seen.
            Shared.End?.Invoke(lastPosition);
            (isDragging, Shared.StartPosition) = (false, Vector2.Zero);
        }
    }

    private sealed class State
    {
        public Action<Vector2>? Start;
        public Action<Vector2>? Moving;
        public Action<Vector2>? End;
        public Vector2 StartPosition;
        public bool IgnoresControls;
        public bool IsStopped;
    }
}
