namespace Velmora.Brenhold;

/// <summary>Makes a piece fall once it is let go: onto the plank if it was over a pan, else to the ground.</summary>
public sealed class SeesawRider : Component, IDragHandler
{
    private const float Speed = 1500;

    // The share of its width that a rider's picture fills, and so keeps to itself on the grass.
    private const float Footprint = 0.7f;

    /// <summary>The piece's height when it stands in a pan, and when it stands on the ground.</summary>
    public float seatHeight;
    public float groundHeight;

    /// <summary>How far from the middle of a pan, and of the stage, it may land.</summary>
    public float seatReach;
    public float groundReach;

    /// <summary>How far from the middle of a pan towards its end of the beam the middle of its seat lies.</summary>
    public float seatOffset;

    private bool falling;

    public void OnBeginDrag(PointerEventData pointer) => falling = false;

    public void OnDrag(PointerEventData pointer) { }

    public void OnEndDrag(PointerEventData pointer) => falling = true;

    protected override void OnUpdate()
    {
        if (!falling)
        {
            return;
        }

        // The level makes a piece the child of the pan that it is over.
        bool riding = Owner.Parent?.Get<SelfCollider2D>() is not null;
        var (reach, height) = riding ? (seatReach, seatHeight) : (groundReach, groundHeight);
        float middle = riding ? MathF.Sign(Owner.Parent!.Transform.LocalPosition.X) * seatOffset : 0;
        var from = Transform.LocalPosition;
        float x = Math.Clamp(from.X, middle - reach, middle + reach);
        var to = new Vector2(riding ? x : ClearSpot(x, reach), height);
        float step = Speed * Time.Delta;
        float distance = Vector2.Distance(from, to);
        falling = distance > step;
        Transform.LocalPosition = falling ? Vector2.Lerp(from, to, step / distance) : to;
    }

    /// <summary>The nearest place to <paramref name="x"/> on the grass where this rider stands beside, not over, the riders already there.</summary>
    private float ClearSpot(float x, float reach)
    {
        var others = Owner.Parent!.Children
            .Where(other => other != Owner && other.Active && other.Get<SeesawRider>() is { falling: false })
            .Select(other => (at: other.Transform.LocalPosition.X, room: (HalfWidth(Owner) + HalfWidth(other)))).ToList();
        bool Clear(float spot) => MathF.Abs(spot) <= reach && others.All(other => MathF.Abs(spot - other.at) >= other.room - 0.5f);
        var spots = others.SelectMany(other => new[] { other.at - other.room, other.at + other.room }).Prepend(x);
        return spots.Where(Clear).OrderBy(spot => MathF.Abs(spot - x)).Cast<float?>().FirstOrDefault() ?? x;
    }

    private static float HalfWidth(SceneObject rider) => rider.Transform.Size.X * Footprint / 2;
}
