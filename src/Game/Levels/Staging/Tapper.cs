namespace Velmora.Brenhold;

/// <summary>Lets an item be thrown or wielded under a rule that only counts taps: it taps the area that it is dropped on.</summary>
public sealed class Tapper : Component, IDragHandler
{
    /// <summary>Buttons, or parts of them. Where two overlap, the first is tapped.</summary>
    public List<RectTransform> targets = [];

    /// <summary>When set, rubbing this far over a target is a tap as well.</summary>
    public float stroke;

    private float rubbed;

    public void OnBeginDrag(PointerEventData pointer) => rubbed = 0;

    public void OnDrag(PointerEventData pointer)
    {
        if (stroke > 0 && Beneath() is { } target && (rubbed += pointer.Delta.Length()) >= stroke)
        {
            rubbed = 0;
            target.OnPointerClick(pointer);
        }
    }

    public void OnEndDrag(PointerEventData pointer) => Beneath()?.OnPointerClick(pointer);

    private IClickHandler? Beneath()
    {
        var point = Screen.FromWorld(Transform.Position);
        return Pointers.HandlerFor<IClickHandler>(targets.Find(target => target.ContainsScreenPoint(point))?.Owner);
    }
}
