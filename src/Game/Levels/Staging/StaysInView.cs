namespace Velmora.Brenhold;

/// <summary>Pushes an item back inside the mask above it, which would cut off what leaves it: when it grows past an edge, or is let go there.</summary>
public sealed class StaysInView : Component, IDragHandler
{
    /// <summary>How far inside the edge it keeps, in the units of the mask.</summary>
    public float margin = 16;

    private RectTransform? view;
    private bool dragging;

    public void OnBeginDrag(PointerEventData pointer) => dragging = true;

    public void OnDrag(PointerEventData pointer) { }

    public void OnEndDrag(PointerEventData pointer) => dragging = false;

    protected override void OnStart() => view = Owner.Parent?.GetInParents<Mask>()?.Transform;

    protected override void OnUpdate()
    {
        if (dragging || view is null)
        {
            return;
        }

        var room = view.WorldBounds.Inflated(-margin * view.WorldScale.X);
        var bounds = Transform.WorldBounds;
        var push = Vector2.Max(room.Min - bounds.Min, Vector2.Zero) - Vector2.Max(bounds.Max - room.Max, Vector2.Zero);
        if (push != Vector2.Zero)
        {
            Transform.Position += push;
        }
    }
}
