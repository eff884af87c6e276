namespace Velmora.Engine;

/// <summary>Moves a large content behind a smaller view by drag, wheel and scrollbar. A <see cref="Mask"/> hides the rest.</summary>
public class ScrollRect : Component, IDragHandler, IScrollHandler, IHoverHandler
{
    private const float WheelStep = 160;
    private const float Friction = 3;
    private const float RestingSpeed = 20;
    private const float ShortestHandle = 0.1f;

    /// <summary>Differences below this are rounding, and must not keep a still view redrawing.</summary>
    private const float Tolerance = 0.01f;

    private PointerEventData? dragger;
    private Vector2 lastFrame;
    private Vector2 reported = Vector2.UnitY;
    private bool showing;

    [Setting] public RectTransform Content { get; set; } = null!;

    [Setting] public bool Horizontal { get; set; }

    [Setting] public bool Vertical { get; set; } = true;

    /// <summary>Whether the content glides on after a drag.</summary>
    [Setting] public bool Inertia { get; set; } = true;

    /// <summary>Scrolls along the axis of its direction.</summary>
    [Setting] public Scrollbar? Scrollbar { get; set; }

    /// <summary>Raised with the new <see cref="NormalizedPosition"/>.</summary>
    [Setting] public SceneEvent<Vector2> ValueChanged { get; set; } = new();

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right one.</summary>
    [Setting(Copied = false)]
    public Vector2 NormalizedPosition
    {
        get => new(Progress(0), 1 - Progress(1));
        set
        {
            LayoutGroup.RebuildTree(Content.Owner);
            if (value != NormalizedPosition)
            {
                JumpTo(new Vector2(value.X, 1 - value.Y) * Range);
            }
        }
    }

    /// <summary>The rectangle that the content is seen through: its parent.</summary>
    public RectTransform Viewport => Content.Parent!;

    /// <summary>How far the view is from the content's left and top edges.</summary>
    public Vector2 Scrolled
    {
        get
        {
            var (view, content) = (Viewport.Rect, Content.Rect);
            return new Vector2(view.Min.X - content.Min.X, content.Max.Y - view.Max.Y) + Mirrored(Content.LocalPosition);
        }
        set
        {
            var step = (Vector2.Clamp(value, Vector2.Zero, Range) - Scrolled) * Axes;
            if (step.Length() > Tolerance)
            {
                Content.AnchoredPosition += Mirrored(step);
            }

            Report();
        }
    }

    /// <summary>How fast <see cref="Scrolled"/> changes, per second.</summary>
    protected Vector2 Velocity { get; private set; }

    private Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Brings something inside the content as near to the middle of the view as it can get.</summary>
    public void CenterOn(RectTransform item)
    {
        LayoutGroup.RebuildTree(Content.Owner);
        var center = item.Rect.Center;
        for (var part = item; part is not null && part != Viewport; part = part.Parent)
        {
            center += part.LocalPosition;
        }

        JumpTo(Scrolled - Mirrored(center - Viewport.Rect.Center));
    }

    public void OnBeginDrag(PointerEventData pointer) => (dragger, lastFrame) = (pointer, Scrolled);

    public void OnDrag(PointerEventData pointer)
    {
        if (pointer == dragger)
        {
            Scrolled += Mirrored(Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta));
        }
    }

    public virtual void OnEndDrag(PointerEventData pointer) => dragger = pointer == dragger ? null : dragger;

    public virtual void OnScroll(float notches) => JumpTo(Scrolled - ((Vertical ? Vector2.UnitY : Vector2.UnitX) * notches * WheelStep));

    // Unlike a press, this also arrives when the finger lands on a button in the list.
    public void OnPointerEnter(PointerEventData pointer) => Velocity = dragger is null ? Vector2.Zero : Velocity;

    public void OnPointerExit(PointerEventData pointer) { }

    protected override void OnStart() => Scrollbar?.ValueChanged.AddListener(FollowScrollbar);

    protected override void OnDisable() => (dragger, Velocity) = (null, Vector2.Zero);

    protected override void OnAnimate()
    {
        float seconds = Time.RealDelta;
        if (dragger is null)
        {
            Glide(seconds);
        }
        else if (seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, (Scrolled - lastFrame) / seconds, MathF.Min(1, 12 * seconds));
            lastFrame = Scrolled;
        }
    }

    // The content or the view may have changed its size; the setter brings it back into range.
    protected override void OnLayout() => Scrolled += Vector2.Zero;

    /// <summary>Each frame in which no finger drags the content.</summary>
    protected virtual void Glide(float seconds)
    {
        Velocity = Inertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Exp(-Friction * seconds) : Vector2.Zero;
        Scrolled += Velocity * seconds;
    }

    /// <summary>Scrolling to the right moves the content left, and scrolling down moves it up.</summary>
    private static Vector2 Mirrored(Vector2 step) => new(-step.X, step.Y);

    private float Progress(int axis) => Range[axis] > Tolerance ? Math.Clamp(Scrolled[axis] / Range[axis], 0, 1) : 0;

    private void JumpTo(Vector2 scrolled) => (Velocity, Scrolled) = (Vector2.Zero, scrolled);

    private void FollowScrollbar(float value)
    {
        if (!showing && Scrollbar is { Axis: var axis } bar)
        {
            JumpTo(Scrolled.WithElement(axis, Range[axis] * Along(bar, value)));
        }
    }

    /// <summary>Converts between a bar's value and the progress from the left or the top, either way.</summary>
    private static float Along(Scrollbar bar, float fraction) => bar.IsReversed == (bar.Axis == 1) ? fraction : 1 - fraction;

    private void Report()
    {
        if (Scrollbar is { Axis: var axis } bar)
        {
            showing = true;
            bar.Size = Range[axis] > 0 ? MathF.Max(ShortestHandle, Viewport.Size[axis] / Content.Size[axis]) : 1;
            bar.Value = Along(bar, Progress(axis));
            showing = false;
        }

        if (Owner.IsInScene && NormalizedPosition is var position && position != reported)
        {
            reported = position;
            ValueChanged.Invoke(position);
        }
    }
}
