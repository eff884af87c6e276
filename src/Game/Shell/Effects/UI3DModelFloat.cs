namespace Velmora.Brenhold;

/// <summary>Swings its object sideways along a curve, over and over.</summary>
public sealed class UI3DModelFloat : Component
{
    /// <summary>Game seconds for one swing.</summary>
    public float duration = 0.5f;
    public float xOffset = 1;
    public Curve curve = Curve.Linear;

    private Timer timer;

    protected override void OnStart() => timer = new Timer(duration, ignoreScale: false);

    protected override void OnUpdate()
    {
        timer.Update();
        if (timer.IsEnd)
        {
            timer.Reset();
        }

        Transform.LocalPosition = Transform.LocalPosition with { X = curve.Evaluate(timer.NormalizedTime) * xOffset };
    }
}
