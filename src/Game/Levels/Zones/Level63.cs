namespace Velmora.Brenhold;

/// <summary>Drag items out of the zones until few enough are left.</summary>
public class Level63 : ItemListLevel
{
    /// <summary>The most items that may stay in zones.</summary>
    public int exitCount;

    public RectTransform rightNode = null!;

    public bool IsStart { get; private set => SetProperty(ref field, value); }

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        foreach (var item in moveObjs)
        {
            item.dragBeginAction += Started;
            OnRelease(() => item.dragBeginAction -= Started);
        }
    }

    protected override void Dropped(UIWindowBase item)
    {
        if (Record.Count <= exitCount)
        {
            Cleared();
        }
    }

    protected virtual void Cleared() => RightMove(rightNode);

    private void Started(UIWindowBase item) => IsStart = true;
}
