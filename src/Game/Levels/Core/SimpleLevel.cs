namespace Velmora.Brenhold;

/// <summary>A level whose right move is marked at once and may then be animated. Dropping its one item anywhere is one.</summary>
public abstract class SimpleLevel : CommandLevel
{
    /// <summary>Whether a right move plays the template's clip before the level ends.</summary>
    public bool animController;

    public UIWindowBase? uIWindowBase;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(item => RightMove(item.Transform), uIWindowBase);
    }

    protected override void RightMove(RectTransform element)
    {
        ShowRight(element);
        AfterRightMark();
        if (animController)
        {
            Clinch();
            PlayAnim.SetTrigger();
        }
        else
        {
            Solve();
        }
    }

    protected virtual void AfterRightMark() { }
}
