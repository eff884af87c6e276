namespace Velmora.Brenhold;

/// <summary>Put all the items in zones, in order from left to right.</summary>
public sealed class Level59 : ItemListLevel
{
    public List<RectTransform> sortTarget = [];

    protected override void Dropped(UIWindowBase item)
    {
        if (Record.Count == moveObjs.Count
            && sortTarget.Zip(sortTarget.Skip(1)).All(pair => pair.First.Position.X < pair.Second.Position.X))
        {
            Win(item.Transform);
            StopAudio();
        }
    }

    protected override void RightMove(RectTransform element)
    {
        base.RightMove(element);
        StopAudio();
    }
}
