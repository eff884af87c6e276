namespace Velmora.Brenhold;

/// <summary>Put all the items in zones, in order from left to right.</summary>
public sealed class Level59 : ItemListLevel
{
    public List<RectTransform> sortTarget = [];

    /// <summary>Where the tick goes; by default on the item dropped last.</summary>
    public RectTransform? rightNode;

    /// <summary>When the items take seats, the order is judged once they have sat down.</summary>
    public Seating? seating;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        if (seating is { } row)
        {
            row.Settled += Judge;
            OnRelease(() => row.Settled -= Judge);
        }
    }

    protected override void Dropped(UIWindowBase item)
    {
        if (seating is null)
        {
            Judge(item);
        }
    }

    protected override void RightMove(RectTransform element)
    {
        base.RightMove(element);
        StopAudio();
    }

    private void Judge(UIWindowBase item)
    {
        if (Record.Count != moveObjs.Count)
        {
            return;
        }

        // A full row in a wrong order is answered at once, so that no order is met with silence; the rule itself lets it pass.
        if (sortTarget.Zip(sortTarget.Skip(1)).All(pair => pair.First.Position.X < pair.Second.Position.X))
        {
            Win(rightNode ?? item.Transform);
            StopAudio();
        }
        else
        {
            ShowMiss(item.Transform);
        }
    }
}
