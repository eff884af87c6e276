namespace Velmora.Brenhold;

/// <summary>Tap the right one of several items; each has a model that shows whether it was tapped.</summary>
public sealed class Level47 : SimpleLevel
{
    public List<DataContext> dataContextList = [];

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        dataContextList.ForEach(item => item.Source = new JiDanItemModel(Solve));
    }
}
