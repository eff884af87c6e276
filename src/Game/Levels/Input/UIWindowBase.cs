namespace Velmora.Brenhold;

/// <summary>An item that moves with the pointer, for as long as the pointer stays within the canvas or within a range.</summary>
public sealed class UIWindowBase : Component, IDragHandler, IDraggable<UIWindowBase>, IDragItem
{
    /// <summary>The margin that the pointer keeps from the canvas's edges.</summary>
    public int KeepWindowInCanvas = 5;

    /// <summary>Confines the pointer between the local positions of the two nodes instead.</summary>
    public bool userRange;

    public RectTransform? maxNode;
    public RectTransform? minNode;

    private RectTransform? canvas;
    private Vector2 originalPosition;
    private bool isDragging;

    public event Action<UIWindowBase>? dragBeginAction;

    public event Action<UIWindowBase>? dragEndAction;

    public event Action? DragBegan;

    /// <summary>Puts one item back where it started: the first that sees the request.</summary>
    public static bool ResetCoords
    {
        get => Registry.Get<ResetRequest>().IsOpen;
        set => Registry.Get<ResetRequest>().IsOpen = value;
    }

    public void OnBeginDrag(PointerEventData pointer)
    {
        if (pointer.Hit is { } hit)
        {
            isDragging |= hit.Name == Name;
            DragBegan?.Invoke();
            dragBeginAction?.Invoke(this);
        }
    }

    public void OnDrag(PointerEventData pointer)
    {
        if (isDragging && canvas is not null)
        {
            Transform.LocalPosition += ScreenToCanvas(pointer.Position) - ScreenToCanvas(pointer.Position - pointer.Delta);
        }
    }

    public void OnEndDrag(PointerEventData pointer)
    {
        isDragging = false;
        dragEndAction?.Invoke(this);
    }

    protected override void OnStart()
    {
        originalPosition = Transform.Position;
        canvas = CanvasLookup.Above(this);
    }

    protected override void OnUpdate()
    {
        if (ResetCoords)
        {
            Transform.Position = originalPosition;
            ResetCoords = false;
        }
    }

    // Not Math.Clamp: crossed bounds are allowed, and pin the pointer.
    private static float Confine(float value, float min, float max) => value < min ? min : MathF.Min(value, max);

    private Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var point = canvas!.ScreenToLocal(screenPoint);
        var range = userRange && minNode is not null && maxNode is not null
            ? Rect.Between(minNode.LocalPosition, maxNode.LocalPosition)
            : canvas.Rect.Inflated(-KeepWindowInCanvas);
        return new Vector2(Confine(point.X, range.Min.X, range.Max.X), Confine(point.Y, range.Min.Y, range.Max.Y));
    }

    private sealed class ResetRequest
    {
        public bool IsOpen { get; set; }
    }
}
