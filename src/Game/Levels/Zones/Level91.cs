/*
 * Each drop tests the whole arrangement, and the level is won when the recorded zone of every item
 * is the one paired with it in moveObjs.
 */
namespace Velmora.Brenhold;

/// <summary>Put every item in its own zone.</summary>
public class Level91 : ZoneLevel
{
    public List<DragItem> moveObjs = [];

    protected override IEnumerable<UIWindowBase> Items => moveObjs.Select(pair => pair.windowBase);

    protected override void Dropped(UIWindowBase item)
    {
        // The dropped item must itself lie in a zone; with two of three items recorded, the count
        // already fails.
        if (Record.ContainsKey(item) && Record.Count == moveObjs.Count
            && moveObjs.TrueForAll(pair => Record.ZoneOf(pair.windowBase) == pair.collision))
        {
            RightMove(item.Transform);
        }
    }

    protected override void RightMove(RectTransform element)
    {
        base.RightMove(element);
        StopAudio();
    }

    /// <summary>An item and the zone where it belongs.</summary>
    public sealed class DragItem
    {
        public RectTransform collision = null!;
        public UIWindowBase windowBase = null!;
    }
}
