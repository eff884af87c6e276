namespace Velmora;

/// <summary>Leads a group's alpha along a curve each time it is enabled.</summary>
public abstract class CanvasGroupFade : Component
{
    /// <summary>Game seconds.</summary>
    public float duration = 0.5f;

    /// <summary>The alpha over the time from 0 to 1.</summary>
    public Curve curve = Curve.Linear;

    /// <summary>By default the one on this object.</summary>
    public CanvasGroup? canvasGroup;

    private Timer timer;
    private bool enableFade;

    protected void Begin()
    {
        canvasGroup ??= Get<CanvasGroup>() ?? Owner.Add<CanvasGroup>();
        canvasGroup.Alpha = 0;
        timer = new Timer(duration, ignoreScale: false);
        enableFade = true;
    }

    protected virtual void OnFaded() { }

    protected override void OnEnable() => Begin();

    protected override void OnUpdate()
    {
        if (!enableFade)
        {
            return;
        }

        timer.Update();
        canvasGroup!.Alpha = curve.Evaluate(timer.NormalizedTime);
        if (timer.IsEnd)
        {
            enableFade = false;
            OnFaded();
        }
    }
}

/// <summary>Fades a group in.</summary>
public sealed class CanvasGroupFadeIn : CanvasGroupFade
{
    public void TriggerFadeIn() => Begin();
}

/// <summary>Fades a group out and then deactivates its own object.</summary>
public sealed class CanvasGroupFadeOut : CanvasGroupFade
{
    public CanvasGroupFadeOut() => curve = Curve.Between(1, 0);

    protected override void OnFaded() => Owner.SetActive(false);
}
