namespace Velmora.Brenhold;

/// <summary>Makes a piece fall once it is let go: onto the plank if it was over a pan, else to the ground.</summary>
public sealed class SeesawRider : Component, IDragHandler
{
    private const float Speed = 1500;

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
        var to = new Vector2(Math.Clamp(from.X, middle - reach, middle + reach), height);
        float step = Speed * Time.Delta;
        float distance = Vector2.Distance(from, to);
        falling = distance > step;
        Transform.LocalPosition = falling ? Vector2.Lerp(from, to, step / distance) : to;
    }
}
