namespace Velmora.Brenhold;

/// <summary>An item of a bound collection that flies from the middle of the screen to its slot.</summary>
public sealed class CollectionFlyItem : ArcFlyer
{
    /// <summary>Seconds after which the next item may leave.</summary>
    public float flyNextTime;
    public bool ignoreTimeScale;
    public bool useScale;
    public Curve scaleCurve = Curve.Linear;

    private Timer timer;
    private bool flying;

    public CollectionFlyItem() => constValue = 1;

    /// <summary>Whether the next item may leave.</summary>
    public bool FlyDown { get; private set; }

    public void DoFly(Vector2 targetPosition)
    {
        (timer, flying, FlyDown) = (new Timer(duration, false), true, false);
        Aim(Vector2.Zero, targetPosition);
        Show();
    }

    protected override void OnUpdate()
    {
        if (flying)
        {
            timer.Update(FrameTime(ignoreTimeScale));
            Show();

            // Goes on counting after a short flight, or the queue would wait for ever.
            FlyDown = timer.Exceed(flyNextTime);
            flying = !(timer.IsEnd && FlyDown);
        }
    }

    private void Show()
    {
        MoveAlongArc(timer.NormalizedTime);
        if (useScale)
        {
            Transform.Scale = new Vector2(scaleCurve.Evaluate(timer.NormalizedTime));
        }
    }
}
