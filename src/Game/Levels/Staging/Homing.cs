namespace Velmora.Brenhold;

/// <summary>Keeps a dropped item from hanging in the air: it glides to its place in the zone it touches, or back to its start.</summary>
public sealed class Homing : Component, IDragHandler, IContactHandler
{
    private const float Seconds = 0.2f;

    /// <summary>Each is a child of a zone.</summary>
    public List<RectTransform> places = [];

    private RectTransform startParent = null!;
    private Vector2 startPoint;
    private RectTransform? place;
    private RectTransform? goal;
    private float secondsLeft;

    public void OnContactEnter(Collider2D other) => place = places.Find(spot => spot.Parent == other.Transform) ?? place;

    public void OnContactExit(Collider2D other) => place = place?.Parent == other.Transform ? null : place;

    public void OnBeginDrag(PointerEventData pointer) => secondsLeft = 0;

    public void OnDrag(PointerEventData pointer) { }

    public void OnEndDrag(PointerEventData pointer) => (goal, secondsLeft) = (place, Seconds);

    protected override void OnStart() => (startParent, startPoint) = (Transform.Parent!, Transform.LocalPosition);

    // In world units, because a zone may adopt the item on the way.
    protected override void OnUpdate()
    {
        if (secondsLeft > 0)
        {
            float share = MathF.Min(Time.Delta / secondsLeft, 1);
            Transform.Position = Vector2.Lerp(Transform.Position, goal?.Position ?? startParent.ToWorld(startPoint), share);
            secondsLeft -= Time.Delta;
        }
    }
}
