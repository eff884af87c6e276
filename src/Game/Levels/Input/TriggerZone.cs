namespace Velmora.Brenhold;

/// <summary>Tells the event bus when a tagged item of one kind enters or leaves the collider on its object.</summary>
public abstract class TriggerZone<TItem, TEnter, TExit>(params string[] reportedTags) : Component, IContactHandler
    where TItem : Component
    where TEnter : ZoneEvent<TItem>, new()
    where TExit : ZoneEvent<TItem>, new()
{
    public void OnContactEnter(Collider2D other) => Report<TEnter>(other);

    public void OnContactExit(Collider2D other) => Report<TExit>(other);

    private void Report<TEvent>(Collider2D other) where TEvent : ZoneEvent<TItem>, new()
    {
        if (reportedTags.Contains(other.Owner.Tag) && other.Get<TItem>() is { } item)
        {
            EventManager.Instance?.TriggerEvent(new TEvent { self = Transform, coliderUiWindowBase = item });
        }
    }
}

/// <summary>A zone for <see cref="UIWindowBase"/> items.</summary>
public sealed class SelfCollider2D()
    : TriggerZone<UIWindowBase, On2DColliderEnter, On2DColliderExit>(ItemTag.Plain, ItemTag.Anim, ItemTag.Trap, ItemTag.Success);

/// <summary>A zone for <see cref="DragImage"/> items.</summary>
public sealed class SelfDragImageCollider2D()
    : TriggerZone<DragImage, On2DDragImageColliderEnter, On2DDragImageColliderExit>(ItemTag.Plain, ItemTag.Anim, ItemTag.Trap);
