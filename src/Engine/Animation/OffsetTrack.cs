namespace Velmora.Engine;

/// <summary>A track that shifts an object from wherever it stands, on top of dragging and of other tracks.</summary>
internal sealed class OffsetTrack(RectTransform transform, Keyframes<Vector2> keys) : Track(transform)
{
    private Vector2 origin;
    private Vector2 offset;

    public override float End => keys.Times[^1];

    private RectTransform Transform => (RectTransform)Target;

    public override void Begin() => offset = Vector2.Zero;

    public override void Withdraw()
    {
        // Unless something else has moved it, go back to the very same numbers, so that rounding cannot add up.
        var position = Transform.AnchoredPosition;
        Transform.AnchoredPosition = position == origin + offset ? origin : position - offset;
        offset = Vector2.Zero;
    }

    public override void Apply(float time)
    {
        (origin, offset) = (Transform.AnchoredPosition, keys.ValueAt(time, Vector2.Zero, Vector2.Lerp));
        Transform.AnchoredPosition = origin + offset;
    }

    public override Track Copy(Func<object?, object?> remap) => new OffsetTrack((RectTransform)remap(Target)!, keys);
}
