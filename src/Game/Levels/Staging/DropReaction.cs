namespace Velmora.Brenhold;

/// <summary>Lets a scene answer a drop that its rule ignores: the item on this object was let go with its pivot on something.</summary>
public sealed class DropReaction : Component
{
    public RectTransform onto = null!;
    public SceneEvent dropped = new();

    protected override void OnStart() => Get<UIWindowBase>()?.dragEndAction += Dropped;

    private void Dropped(UIWindowBase item)
    {
        if (onto.WorldBounds.Contains(item.Transform.Position))
        {
            dropped.Invoke();
        }
    }
}
