namespace Velmora.Brenhold;

/// <summary>Find and tap every mark: each data context below the level is one. Every tap counts, so hide a found mark.</summary>
public sealed class Level102 : ALevelHandle
{
    public string markAudioName = "";
    public RectTransform resutNode = null!;

    private int missing;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        foreach (var mark in Owner.GetAllInChildren<IDataContext>().Skip(1))
        {
            mark.Source = new MarkItem2Model(Found);
            missing++;
        }
    }

    private void Found()
    {
        PlaySound(markAudioName);
        if (--missing <= 0)
        {
            ShowRight(resutNode);
            Solve();
        }
    }
}
