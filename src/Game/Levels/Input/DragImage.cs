namespace Velmora.Brenhold;

/// <summary>A picture that follows one finger and is scaled by two.</summary>
public sealed class DragImage : Image, IPressHandler, IDragHandler, IPinchable, IDraggable<DragImage>, IDragItem
{
    public bool dragEnable = true;

    /// <summary>What is moved and scaled; the picture itself when not set.</summary>
    public RectTransform? dragTarget;

    /// <summary>Where fingers count; everywhere when not set.</summary>
    public RectTransform? dragRangeTarget;

    /// <summary>Brings the picture to the front while it is held.</summary>
    public bool isStick;

    /// <summary>The least (x) and the greatest (y) scale.</summary>
    public Vector2 scaleRange;

    /// <summary>Told when the last finger leaves.</summary>
    public Action<RectTransform>? OnDrnamentDragEnd;

    // Pointer id to finger id, oldest first.
    private readonly OrderedDictionary<int, int> touchAndEventMap = [];
    private bool hasCanvas;
    private int initIndex;
    private float initScale = 1;
    private float twoFingerInitDis;
    private Vector2 pointerOffset;

    public DragImage() => RaycastTarget = true;

    public event Action<DragImage>? dragBeginAction;

    public event Action<DragImage>? dragEndAction;

    public event Action? DragBegan;

    /// <summary>How far the present pinch has spread.</summary>
    public float CurScaleValue { private get; set; } = 1;

    private RectTransform Target => dragTarget ?? Transform;

    public static Touch GetTouchFromFingerID(IReadOnlyList<Touch> touches, int fingerID)
    {
        Log.Info($"fingerID:{fingerID}");
        Log.Info($"touches:{string.Concat(touches.Select(touch => $"{touch.FingerId}:"))}");
        return touches.FirstOrDefault(touch => touch.FingerId == fingerID);
    }

    /// <summary>The oldest finger in range that is not yet on the picture; 0 when there is none.</summary>
    public int GetCurrentFingerID() =>
        Input.Touches.FirstOrDefault(touch => IsInRange(touch.Position) && !touchAndEventMap.ContainsValue(touch.FingerId)).FingerId;

    public void OnPointerDown(PointerEventData pointer)
    {
        if (!hasCanvas)
        {
            return;
        }

        // A finger that rests elsewhere is older, but must not be taken for this one.
        touchAndEventMap[pointer.PointerId] = IsInRange(pointer.Position) ? pointer.PointerId : GetCurrentFingerID();
        twoFingerInitDis = 0;
        if (touchAndEventMap.Count == 1)
        {
            Grab(pointer.Position);
            if (isStick)
            {
                Owner.MoveToFront();
            }
        }
    }

    public void OnPointerUp(PointerEventData pointer)
    {
        if (!touchAndEventMap.Remove(pointer.PointerId))
        {
            return;
        }

        twoFingerInitDis = 0;
        if (touchAndEventMap.Count > 0)
        {
            Grab(FingerPosition(0));
            return;
        }

        if (isStick)
        {
            Owner.SiblingIndex = initIndex;
        }

        OnDrnamentDragEnd?.Invoke(Transform);
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        DragBegan?.Invoke();
        dragBeginAction?.Invoke(this);
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (dragEnable && touchAndEventMap.Count == 1 && IsInRange(pointer.Position))
        {
            Target.Position = Screen.ToWorld(pointer.Position) + pointerOffset;
        }
    }

    public void OnEndDrag(PointerEventData pointer) => dragEndAction?.Invoke(this);

    /// <summary>Makes the present scale the one that a pinch starts from.</summary>
    public void Reset() => (initScale, CurScaleValue) = (Target.Scale.X, 1);

    public void ResetTouch()
    {
        twoFingerInitDis = FingerDistance();
        Reset();
    }

    protected override void OnStart()
    {
        hasCanvas = CanvasLookup.Above(this) is not null;
        initIndex = Owner.SiblingIndex;
        Reset();
    }

    protected override void OnUpdate()
    {
        if (touchAndEventMap.Count == 0)
        {
            return;
        }

        if (touchAndEventMap.Count > 1 && twoFingerInitDis > 0)
        {
            CurScaleValue = FingerDistance() / twoFingerInitDis;
        }
        else if (touchAndEventMap.Count > 1)
        {
            // Also repeats while two fingers lie on one point.
            ResetTouch();
        }

        Target.Scale = new Vector2(MathF.Min(MathF.Max(initScale * CurScaleValue, scaleRange.X), scaleRange.Y));
    }

    // A hidden picture never hears that its fingers were lifted.
    protected override void OnDisable() => touchAndEventMap.Clear();

    private bool IsInRange(Vector2 screenPoint) => dragRangeTarget?.ContainsScreenPoint(screenPoint) ?? true;

    private void Grab(Vector2 screenPoint) => pointerOffset = Target.Position - Screen.ToWorld(screenPoint);

    private Vector2 FingerPosition(int index) => GetTouchFromFingerID(Input.Touches, touchAndEventMap.GetAt(index).Value).Position;

    private float FingerDistance() => Vector2.Distance(FingerPosition(0), FingerPosition(1));
}
