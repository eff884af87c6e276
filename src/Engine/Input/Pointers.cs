/*
 * Turns each frame's input into handler calls, touches first, then the wheel, then typing. A press
 * hit-tests the scene and fixes the finger's press, click and drag targets in a PointerEventData
 * kept by finger id; later moves and the release go to those stored targets, wherever the finger
 * is by then. Hovering alone follows the current hit. Dispatch must see each frame of the queue,
 * because a move relies on the entry that its press made.
 */
namespace Velmora.Engine;

/// <summary>Turns this frame's touches, wheel and typing into events on the objects that they hit.</summary>
public sealed class Pointers
{
    private const float DragThreshold = 12;
    private const float RepeatDistance = 24;
    private const double RepeatSeconds = 0.4;

    private readonly DrawList list = new();
    private readonly Dictionary<int, PointerEventData> pointers = [];
    /// <summary>
    /// Where the last finger lifted, and until when a press near there counts as its repeat. It
    /// matters only while ignoresRepeat is set.
    /// </summary>
    private (Vector2 Position, double Until) repeat;
    private bool ignoresRepeat;

    /// <summary>The component that takes the keys, if any.</summary>
    public IKeyboardHandler? Focus
    {
        get;
        set
        {
            if (field != value)
            {
                var previous = field;
                // The field changes before either side is told, so a handler that reads Focus
                // inside OnFocus sees the new holder.
                field = value;
                Log.Guard(() => previous?.OnFocus(false));
                Log.Guard(() => value?.OnFocus(true));
            }
        }
    }

    /// <summary>The nearest running component of a kind, from an object upwards.</summary>
    public static T? HandlerFor<T>(SceneObject? target) where T : class =>
        target is null ? null : target.Components.FirstOrDefault(c => c is T && c.IsRunning) as T ?? HandlerFor<T>(target.Parent);

    /// <summary>The frontmost object that stops a pointer at a screen point.</summary>
    public SceneObject? HitAt(Vector2 screenPoint)
    {
        // Collected for each test, not once a frame, because handlers that ran earlier in the
        // frame may have moved or removed things.
        list.Collect(Scene.Current.Roots);
        return list.HitAt(Screen.ToWorld(screenPoint))?.Owner;
    }

    /// <summary>Of several objects, the one that holds the graphic drawn last; null when none holds any.</summary>
    public SceneObject? Frontmost(IReadOnlyList<SceneObject> candidates)
    {
        list.Collect(Scene.Current.Roots);
        for (int i = list.Items.Length - 1; i >= 0; i--)
        {
            // Going backwards through the draw order, the first graphic inside a candidate
            // decides. If candidates are nested and several contain it, the later one in the list
            // wins.
            if (candidates.LastOrDefault(list.Items[i].Graphic.Owner.IsWithin) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Says that other things now lie under the last click, which the second half of a double click must not press.</summary>
    public void IgnoreRepeatedClick() => ignoresRepeat = true;

    internal bool IsOverControl(int fingerId) => pointers.GetValueOrDefault(fingerId)?.Hit is not null;

    internal void Dispatch(InputQueue input)
    {
        // A holder that stopped running loses the keys before this frame's typing is handed out.
        // The setter calls it directly, not through Send, so it still hears OnFocus(false).
        if (Focus is Component { IsRunning: false })
        {
            Focus = null;
        }

        foreach (var touch in input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
            {
                Press(touch);
            }
            else if (touch.Phase == TouchPhase.Moved)
            {
                // The entry exists because the queue gives a press a frame of its own, so Began
                // was handled in an earlier frame.
                Move(pointers[touch.FingerId], touch);
            }
            else if (touch.IsLifted && pointers.Remove(touch.FingerId, out var pointer))
            {
                // The entry is already removed here, so IsOverControl is false for this finger
                // while its release handlers run. A cancelled or resting finger still gets its up,
                // end of drag and exits, only no click.
                Release(pointer, mayClick: touch is { Phase: TouchPhase.Ended, Manner: not TouchManner.Rests });
            }
        }

        foreach (var (position, notches) in input.Scrolls)
        {
            Scroll(position, notches);
        }

        // After the touches, so that keys go to whatever a press in this same frame has focused.
        foreach (var (key, text) in input.Typing)
        {
            Type(key, text);
        }
    }

    private static SceneObject? TargetFor<T>(SceneObject? hit) where T : class => (HandlerFor<T>(hit) as Component)?.Owner;

    private static void Send<T>(SceneObject? target, Action<T> deliver) where T : class
    {
        foreach (var handler in target?.GetAll<T>() ?? [])
        {
            // Checked just before each delivery: an earlier handler may have stopped this one, and
            // a target stored at the press may have stopped since.
            if (handler is Component { IsRunning: true })
            {
                Log.Guard(() => deliver(handler), target);
            }
        }
    }

    private static void Hover(PointerEventData pointer, SceneObject? hit)
    {
        pointer.Hit = hit;
        // Exits go out before enters, and common ancestors hear nothing. From a button in panel A
        // to panel B under the same root, the button and A get an exit and B an enter. A null hit
        // exits everything. FindAll makes a list of its own, so Entered can shrink inside the
        // loop.
        foreach (var left in pointer.Entered.FindAll(entered => hit?.IsWithin(entered) != true))
        {
            pointer.Entered.Remove(left);
            Send<IHoverHandler>(left, handler => handler.OnPointerExit(pointer));
        }

        for (var over = hit; over is not null; over = over.Parent)
        {
            if (!pointer.Entered.Contains(over))
            {
                pointer.Entered.Add(over);
                Send<IHoverHandler>(over, handler => handler.OnPointerEnter(pointer));
            }
        }
    }

    private static void BeginDrag(PointerEventData pointer)
    {
        pointer.IsDragging = true;
        pointer.Delta = pointer.Position - pointer.PressPosition;
        pointer.Hit = pointer.PressHit;
        Send<IDragHandler>(pointer.Draggable, handler => handler.OnBeginDrag(pointer));

        // A list that scrolls takes the finger away from the button in it.
        if (pointer.Pressed != pointer.Draggable)
        {
            Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
            // Cleared so that Release does not send a second OnPointerUp.
            pointer.Pressed = null;
        }

        // Only an object that is dragged itself can still be clicked afterwards; a button in a
        // dragged list loses its click here.
        pointer.Clickable = pointer.Clickable == pointer.Draggable ? pointer.Clickable : null;
    }

    private void Press(Touch touch)
    {
        // After a lift at 10.0 s, a press at 10.3 s and 14 units away is ignored; one at 10.5 s is
        // not. Any press uses up the flag, ignored or not.
        bool ignored = ignoresRepeat && Time.Real < repeat.Until && Vector2.Distance(touch.Position, repeat.Position) < RepeatDistance;
        ignoresRepeat = false;
        // An ignored press still gets an entry, with no targets, since its later moves look one
        // up.
        var hit = ignored ? null : HitAt(touch.Position);
        var pointer = pointers[touch.FingerId] = new PointerEventData
        {
            PointerId = touch.FingerId,
            PressPosition = touch.Position,
            Position = touch.Position,
            PressHit = hit,
            Pressed = TargetFor<IPressHandler>(hit),
            Clickable = TargetFor<IClickHandler>(hit),
            Draggable = TargetFor<IDragHandler>(hit),
        };
        // A press on something without a keyboard handler, or on nothing, takes the focus away.
        Focus = HandlerFor<IKeyboardHandler>(hit);
        Hover(pointer, hit);
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerDown(pointer));
        if (touch.Manner == TouchManner.DragsAtOnce && pointer.Draggable is not null)
        {
            BeginDrag(pointer);
        }
    }

    private void Move(PointerEventData pointer, Touch touch)
    {
        (pointer.Position, pointer.Delta) = (touch.Position, touch.Delta);
        // From a press at (100, 100), a move to (107, 107) is 9.9 units and no drag yet; (109,
        // 109) is 12.7 and begins one with Delta (9, 9). OnDrag follows in the same move with that
        // Delta.
        if (pointer is { IsDragging: false, Draggable: not null }
            && Vector2.Distance(touch.Position, pointer.PressPosition) >= DragThreshold)
        {
            BeginDrag(pointer);
        }

        if (pointer.IsDragging)
        {
            Send<IDragHandler>(pointer.Draggable, handler => handler.OnDrag(pointer));
        }

        // Only now, when a dragged thing has caught up with the finger.
        Hover(pointer, HitAt(touch.Position));
    }

    private void Release(PointerEventData pointer, bool mayClick)
    {
        repeat = (pointer.Position, Time.Real + RepeatSeconds);
        pointer.Delta = Vector2.Zero;
        pointer.Hit = HitAt(pointer.Position);
        Send<IPressHandler>(pointer.Pressed, handler => handler.OnPointerUp(pointer));
        // When neither side has a click target, both are null and count as equal; Send then
        // reaches nobody.
        bool endsOnTarget = TargetFor<IClickHandler>(pointer.Hit) == pointer.Clickable;
        if (mayClick && (endsOnTarget || HandlerFor<IClickHandler>(pointer.Clickable) is { AnswersTug: true }))
        {
            Send<IClickHandler>(pointer.Clickable, handler => handler.OnPointerClick(pointer));
        }

        if (pointer.IsDragging)
        {
            // A drop is judged by what the thing touches now.
            Registry.Get<ContactTracker>().Step();
            Send<IDragHandler>(pointer.Draggable, handler => handler.OnEndDrag(pointer));
        }

        Hover(pointer, null);
    }

    private void Scroll(Vector2 position, float notches) =>
        Send<IScrollHandler>(TargetFor<IScrollHandler>(HitAt(position)), handler => handler.OnScroll(notches));

    private void Type(Key key, string? text) => Log.Guard(text is null ? () => Focus?.OnKey(key) : () => Focus?.OnText(text));
}
