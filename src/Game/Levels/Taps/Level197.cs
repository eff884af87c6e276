/*
 * A single delayed task wins the level unless it is stopped first. StartOver replaces it on Init,
 * on enabling and after a wrong move, but only while waiting holds.
 */
namespace Velmora.Brenhold;

/// <summary>Make no wrong move for five seconds.</summary>
public sealed class Level197 : Level01
{
    private const int Patience = 5000;

    public RectTransform rightNode = null!;

    private ScheduledTask? delay;
    private bool waiting;

    public override void Init(LevelData levelData)
    {
        base.Init(levelData);
        waiting = true;
        OnRelease(() => waiting = false);
        StartOver();
    }

    protected override void OnEnable() => StartOver();

    protected override void OnDisable() => delay?.Stop();

    protected override void WrongMove(RectTransform element)
    {
        base.WrongMove(element);
        StartOver();
    }

    protected override void RightMove(RectTransform element)
    {
        // Cleared before the base call, so that a later enable or wrong move starts no new
        // countdown.
        waiting = false;
        delay?.Stop();
        base.RightMove(element);
    }

    private void StartOver()
    {
        // A wrong move after 4 seconds therefore puts the win at 9.
        delay?.Stop();
        if (waiting && IsRunning)
        {
            delay = Delay(Patience, () => RightMove(rightNode));
        }
    }
}
