/*
 * Stops the loop after the right mark, with an optional vibration, and also solves the level when
 * an animation ends.
 */
namespace Velmora.Brenhold;

/// <summary>Tap the right control, or drop the item anywhere.</summary>
public class Level01 : SimpleLevel
{
    public bool successVibrate;

    private bool isAnimFinish;

    protected override void AfterRightMark()
    {
        StopLoop();
        if (successVibrate)
        {
            Utils.Vibrate();
        }
    }

    protected override void AnimationEnded()
    {
        // Later animation ends do not solve again.
        if (!isAnimFinish)
        {
            isAnimFinish = true;
            Solve();
        }
    }
}
