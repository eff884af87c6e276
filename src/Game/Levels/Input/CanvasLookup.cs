namespace Velmora.Brenhold;

internal static class CanvasLookup
{
    /// <summary>The rectangle of the nearest canvas above a drag item, which cannot work without one.</summary>
    public static RectTransform? Above(Component item)
    {
        var canvas = item.Owner.Parent?.GetInParents<Canvas>();
        if (canvas is null)
        {
            Log.Error($"{item.GetType().Name} needs a canvas among its parents", item.Owner);
        }

        return canvas?.Transform;
    }
}
