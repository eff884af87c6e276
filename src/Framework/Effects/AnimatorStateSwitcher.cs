namespace Velmora;

/// <summary>Sets an animator's trigger at random intervals, such as for a blink.</summary>
public sealed class AnimatorStateSwitcher : Component
{
    public Animator? animator;

    /// <summary>The shortest and the longest interval, in seconds.</summary>
    public Vector2 during;

    public string stateTrigger = "";

    private Timer timer;

    protected override void OnStart() => DrawInterval();

    protected override void OnUpdate()
    {
        if (timer.IsEnd)
        {
            animator?.SetTrigger(stateTrigger);
            DrawInterval();
        }

        timer.Update();
    }

    private void DrawInterval() => timer = new Timer(Utils.RangeWithVet2(during), ignoreScale: false);
}
