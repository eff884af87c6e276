namespace Velmora.Brenhold;

/// <summary>The zone that each item entered last. Leaving any zone forgets the item, even while it lies in another.</summary>
public sealed class ZoneRecord<TItem> : OrderedDictionary<TItem, RectTransform> where TItem : Component
{
    public void Enter(ZoneEvent<TItem> contact) => this[contact.coliderUiWindowBase] = contact.self;

    public void Exit(ZoneEvent<TItem> contact) => Remove(contact.coliderUiWindowBase);

    public RectTransform? ZoneOf(TItem item) => TryGetValue(item, out var zone) ? zone : null;
}
