namespace Velmora.Brenhold;

/// <summary>Balance the beam exactly; a piece takes the weight of the zone that it is dropped in.</summary>
public sealed class Level196 : SeesawLevel
{
    public List<ColloderItem> colliderObjs = [];

    protected override void Dropped(UIWindowBase item)
    {
        if (colliderObjs.Find(zone => zone.collider == Record.ZoneOf(item)) is { } listed)
        {
            moveObjs.Find(piece => piece.windowBase == item)?.weight = listed.weight;
        }

        base.Dropped(item);
    }

    protected override bool CountsAsLeft(RectTransform zone) => zone != right;

    protected override bool IsSolved(int leftSurplus) => leftSurplus == 0;

    /// <summary>A zone and the weight that it gives.</summary>
    public sealed class ColloderItem
    {
        public RectTransform collider = null!;
        public int weight;
    }
}
