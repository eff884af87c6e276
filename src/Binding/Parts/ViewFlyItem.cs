namespace Velmora.DataBinding;

/// <summary>Takes a finished instance back.</summary>
public interface IInstanceContainer
{
    void Recycle(SceneObject instance);
}

/// <summary>Flies its object along a curve, and then gives it back, hides it or destroys it.</summary>
public sealed class ViewFlyItem : Component
{
    public float duration;

    /// <summary>The range from which the curve's sideways pull at the start is drawn.</summary>
    public Vector2 handleInRange = new(-1, 1);

    /// <summary>The curve's upward pull at the start.</summary>
    public float constValue;
    public RectTransform? startPoint;
    public RectTransform? endPoint;
    public bool onlyDisable;
    public bool disableRandom;
    public float delayDisable;

    private bool enableFlying;
    private Timer timer;
    private Vector2 startPosition;
    private Vector2 targetPosition;
    private Vector2 currentHandleIn;
    private IInstanceContainer? container;

    public Action? CompleteAction { get; set; }

    /// <summary>Flies between the two configured points; made for scene events.</summary>
    public void StartFly()
    {
        Owner.SetActive(true);
        StartFlying(null, (startPoint ?? Transform).Position, (endPoint ?? Transform).Position, null);
    }

    public void StartFlying(IInstanceContainer? owner, Vector2 source, Vector2 destination, Action? action)
    {
        float sideways = disableRandom ? handleInRange.X : Dice.Range(handleInRange.X, handleInRange.Y);
        StartFlying(owner, new Vector2(sideways, constValue), source, destination, action);
    }

    public void StartFlying(IInstanceContainer? owner, Vector2 handleIn, Vector2 source, Vector2 destination, Action? action)
    {
        // The delayed hiding after an earlier flight must not cut this one short.
        StopAllRoutines();
        Transform.Position = source;
        (container, currentHandleIn, startPosition, targetPosition, CompleteAction) = (owner, handleIn, source, destination, action);
        (timer, enableFlying) = (new Timer(duration, ignoreScale: false), true);
    }

    protected override void OnUpdate()
    {
        if (!enableFlying)
        {
            return;
        }

        timer.Update();
        var handle = startPosition + currentHandleIn;
        Transform.Position = BezierCurvy.Bezier(handle, startPosition, targetPosition, targetPosition, timer.NormalizedTime);
        if (timer.IsEnd)
        {
            Land();
        }
    }

    private void Land()
    {
        enableFlying = false;
        CompleteAction?.Invoke();
        if (container is not null)
        {
            container.Recycle(Owner);
        }
        else if (!onlyDisable)
        {
            Owner.Destroy();
        }
        else if (Owner.ActiveInHierarchy)
        {
            StartRoutine(HideLater());
        }
    }

    private IEnumerable<Wait> HideLater()
    {
        yield return Wait.Seconds(delayDisable);
        Owner.SetActive(false);
    }
}
