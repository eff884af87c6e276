namespace Velmora.Engine;

public enum TrackDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A control whose handle is dragged along a track. The track is the rectangle of the handle's parent.</summary>
public abstract class TrackControl : ValueControl<float>, IDragHandler
{
    private (PointerEventData Pointer, float Offset)? grip;

    [Setting] public RectTransform? Handle { get; set; }

    [Setting] public TrackDirection Direction { get; set; }

    /// <summary>A press beside the handle does nothing, where it would otherwise fetch the handle.</summary>
    [Setting] public bool HandleOnly { get; set; }

    /// <summary>0 for a horizontal track, 1 for a vertical one.</summary>
    internal int Axis => Direction is TrackDirection.LeftToRight or TrackDirection.RightToLeft ? 0 : 1;

    internal bool IsReversed => Direction is TrackDirection.RightToLeft or TrackDirection.TopToBottom;

    /// <summary>How far along the handle is, from 0 to 1.</summary>
    protected abstract float Fraction { get; set; }

    /// <summary>The share of the track that the handle covers.</summary>
    protected virtual float HandleShare => 0;

    public override void OnPointerDown(PointerEventData pointer)
    {
        base.OnPointerDown(pointer);
        bool onHandle = Handle is { } handle
            && (handle.ContainsScreenPoint(pointer.Position) || pointer.Hit?.IsWithin(handle.Owner) == true);
        if (Interactable && (onHandle || !HandleOnly))
        {
            grip = (pointer, onHandle ? Fraction - FractionAt(pointer.Position) : 0);
            OnDrag(pointer);
        }
    }

    public void OnBeginDrag(PointerEventData pointer) { }

    public void OnDrag(PointerEventData pointer)
    {
        if (Interactable && grip is var (holder, offset) && holder == pointer && (offset == 0 || pointer.IsDragging))
        {
            Fraction = Math.Clamp(FractionAt(pointer.Position) + offset, 0, 1);
        }
    }

    public void OnEndDrag(PointerEventData pointer) { }

    protected override void Show()
    {
        float start = Fraction * (1 - HandleShare);
        Span(Handle, start, start + HandleShare);
    }

    /// <summary>Anchors a part between two fractions of the track.</summary>
    protected void Span(RectTransform? part, float from, float to)
    {
        (from, to) = IsReversed ? (1 - to, 1 - from) : (from, to);
        part?.AnchorMin = part.AnchorMin.WithElement(Axis, from);
        part?.AnchorMax = part.AnchorMax.WithElement(Axis, to);
    }

    private float FractionAt(Vector2 screenPoint)
    {
        var track = Handle?.Parent ?? Transform;
        float along = (track.ScreenToLocal(screenPoint) - track.Rect.Min)[Axis] / track.Size[Axis];
        float fraction = ((IsReversed ? 1 - along : along) - (HandleShare / 2)) / (1 - HandleShare);
        return float.IsFinite(fraction) ? fraction : Fraction;
    }
}
