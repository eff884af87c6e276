/*
 * Each path that is set gets a one-way binding straight to the matching property of the object's
 * own transform. They bind in the order declared, the offsets before the position and size.
 */
namespace Velmora.DataBinding;

/// <summary>Places and sizes its object from bound vectors.</summary>
public sealed class RectTransformBinder : BinderBase
{
    public string offsetMinPath = "";
    public string offsetMaxPath = "";
    public string anchoredPositionPath = "";
    public string sizeDeltaPath = "";

    protected override void Build()
    {
        BindIfSet(offsetMinPath, nameof(Transform.OffsetMin), target: Transform);
        BindIfSet(offsetMaxPath, nameof(Transform.OffsetMax), target: Transform);
        BindIfSet(anchoredPositionPath, nameof(Transform.AnchoredPosition), target: Transform);
        BindIfSet(sizeDeltaPath, nameof(Transform.SizeDelta), target: Transform);
    }
}
