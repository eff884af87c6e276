/*
 * Records what pointers do so that tests can compare it with a list: each handler appends a word
 * to Events, except OnDrag, which appends a point to Trail. Tests create a pad, or a type derived
 * from it, through Add.
 */
namespace Velmora.Phone.Tests;

/// <summary>A square that notes what pointers do to it.</summary>
internal class Pad : Component, IPressHandler, IClickHandler, IDragHandler, IScrollHandler
{
    public List<string> Events { get; } = [];

    /// <summary>The world points that drags went through.</summary>
    public List<Vector2> Trail { get; } = [];

    /// <summary>
    /// Each square is 300 by 300, so unscaled pads overlap unless their x values differ by at least
    /// 300.
    /// </summary>
    public static T Add<T>(string name, float x = 0) where T : Pad, new()
    {
        var square = new SceneObject(name);
        (square.Transform.Position, square.Transform.Size) = (new Vector2(x, 0), new Vector2(300));
        square.Add<HitArea>();
        return square.Add<T>();
    }

    public void OnPointerDown(PointerEventData pointer) => Events.Add("down");

    public void OnPointerUp(PointerEventData pointer) => Events.Add("up");

    public void OnPointerClick(PointerEventData pointer) => Events.Add("click");

    public void OnBeginDrag(PointerEventData pointer) => Events.Add("begin");

    /// <summary>
    /// Kept out of Events, so the number of moves in a drag does not alter the expected list.
    /// </summary>
    public void OnDrag(PointerEventData pointer) => Trail.Add(Screen.ToWorld(pointer.Position));

    public void OnEndDrag(PointerEventData pointer) => Events.Add("end");

    public void OnScroll(float notches) => Events.Add($"scroll {notches}");
}
