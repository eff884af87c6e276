namespace Velmora.Brenhold;

/// <summary>
/// Keeps its rectangle around a target as the target moves and grows, so that children anchored to its corners
/// stay at the target's corners without growing themselves; never past the mask above it, which would cut them off.
/// </summary>
public sealed class Encloses : Component
{
    public RectTransform target = null!;

    /// <summary>How far its edges stand out from the target's, in the units of its parent.</summary>
    public float margin;

    /// <summary>How far its corners keep from the edges of the mask.</summary>
    public float edge;

    private RectTransform? view;

    protected override void OnStart() => view = Owner.Parent?.GetInParents<Mask>()?.Transform;

    protected override void OnLateUpdate()
    {
        var scale = Transform.Parent?.WorldScale ?? Vector2.One;
        var around = target.WorldBounds.Inflated(margin * scale.X);
        if (view is not null)
        {
            var room = view.WorldBounds.Inflated(-edge * scale.X);
            var min = Vector2.Max(around.Min, room.Min);
            around = new Rect(min, Vector2.Max(Vector2.Min(around.Max, room.Max) - min, Vector2.Zero));
        }

        Transform.Size = around.Size / scale;
        Transform.Position = around.Center;
    }
}
