/*
 * Wins when moveObj is dropped strictly past the side of fixObj that orientation selects. Init
 * measures fixObj once into fixObjCorner, and each drop runs Dropped, which hands the object's
 * position to IsBeyond; a miss changes nothing here.
 */
namespace Velmora.Brenhold;

/// <summary>Drop one object beyond an edge of another. Both have the same parent.</summary>
public sealed class Level04 : ALevelHandle
{
    public RectTransform fixObj = null!;

    /// <summary>Carries a drag component.</summary>
    public RectTransform moveObj = null!;

    public Orientation orientation;

    private Rect fixObjCorner;

    public enum Orientation
    {
        Top,
        Right,
        Left,
        Bottom,
    }

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(Dropped, moveObj.Get<UIWindowBase>());
        fixObjCorner = Rect.Around(fixObj.AnchoredPosition, fixObj.Size);
    }

    private void Dropped(UIWindowBase item)
    {
        if (IsBeyond(moveObj.AnchoredPosition))
        {
            Win(fixObj);
            StopAudio();
        }
    }

    /// <summary>
    /// Only the anchored point counts, not the object's size: with Max.Y at 120, Top accepts 121
    /// but not 120.
    /// </summary>
    private bool IsBeyond(Vector2 place) => orientation switch
    {
        Orientation.Top => place.Y > fixObjCorner.Max.Y,
        Orientation.Right => place.X > fixObjCorner.Max.X,
        Orientation.Left => place.X < fixObjCorner.Min.X,
        Orientation.Bottom => place.Y < fixObjCorner.Min.Y,
        _ => false,
    };
}
