namespace Velmora.Brenhold;

/// <summary>A shake or a turn wins only if nothing was dragged, or touched, before.</summary>
public sealed class Level36 : DelayedSensorLevel
{
    public int delayTime = 2000;

    private bool isDrag;

    protected override int FinishDelay => delayTime;

    protected override bool IsListening => !isDrag;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        OnDrop(_ => isDrag = true, Owner.GetAllInChildren<UIWindowBase>());
    }

    // A finger on a toy has touched it, whether or not it then moves it.
    protected override void WrongMove(RectTransform element)
    {
        isDrag |= element.Get<UIWindowBase>() is not null;
        base.WrongMove(element);
    }

    protected override void AnimationEnded()
    {
        ShowRight(resultNode);
        Solve();
    }
}
