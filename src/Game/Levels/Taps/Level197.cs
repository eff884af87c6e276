using System.Collections;

namespace Velmora.Brenhold;

/// <summary>Make no wrong move for five seconds.</summary>
public sealed class Level197 : Level01
{
    private const int Patience = 5000;

    public RectTransform rightNode = null!;

    private IEnumerator? delay;
    private bool waiting;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        waiting = true;
        OnRelease(() => waiting = false);
        StartOver();
    }

    protected override void OnEnable() => StartOver();

    protected override void OnDisable() => Cancel(delay);

    protected override void WrongMove(RectTransform element)
    {
        base.WrongMove(element);
        StartOver();
    }

    protected override void RightMove(RectTransform element)
    {
        waiting = false;
        Cancel(delay);
        base.RightMove(element);
    }

    private void StartOver()
    {
        Cancel(delay);
        if (waiting && IsRunning)
        {
            delay = Delay(Patience, () => RightMove(rightNode));
        }
    }
}
