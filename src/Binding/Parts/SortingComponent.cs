namespace Velmora.DataBinding;

/// <summary>Gives its canvas, and the renderers that were on or below its object when it woke, one sorting order.</summary>
public abstract class SortingComponent : Component
{
    public bool applyToRenderers = true;

    private Renderer[]? renderers;

    protected override void OnWake() => CollectRenderers();

    protected void SetOrder(int order)
    {
        foreach (var renderer in CollectRenderers())
        {
            renderer.SortingOrder = order;
        }

        Get<Canvas>()?.SortingOrder = order;
    }

    // A panel may be sorted while parts of it have never been active.
    private Renderer[] CollectRenderers() => renderers ??= applyToRenderers ? Owner.GetAllInChildren<Renderer>() : [];
}
