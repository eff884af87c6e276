namespace Velmora.Brenhold;

/// <summary>Tap the targets in order, among decoys; each item has a model that shows whether it was tapped.</summary>
public sealed class Level57 : OrderLevel
{
    /// <summary>The sound of every tap.</summary>
    public string fruitAudioName = "";

    public List<SortItem> sortItemList = [];

    private readonly List<JiDanItemModel> models = [];

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        foreach (var item in sortItemList)
        {
            models.Add(new JiDanItemModel(null) { callback = TapWithSound });
            item.target.Get<IDataContext>()?.Source = models[^1];
        }
    }

    protected override RectTransform? SlotOf(RectTransform element) => sortItemList.Find(item => item.target == element)?.mark;

    protected override void StartOver()
    {
        models.ForEach(model => model.Reset());
        base.StartOver();
    }

    private void TapWithSound(RectTransform element)
    {
        Tap(element);
        PlaySound(fruitAudioName);
    }

    /// <summary>Something to tap, and the place of its badge.</summary>
    public sealed class SortItem
    {
        public RectTransform target = null!;
        public RectTransform mark = null!;
    }
}
