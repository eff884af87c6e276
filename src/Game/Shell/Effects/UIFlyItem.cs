/*
 * Moves one icon through a state machine that OnUpdate advances. StartFlyingFromUI2UI places the
 * icon, stores the arrival callback and enters Prepare or Flying; Enter gives each of these states
 * its own timer, Pass hands over when that ends, and Fly follows the arc until Arrive runs the
 * callback. Callers set holdTime, delayTime and duration beforehand, because Enter copies them
 * into the timer.
 */
using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>One reward icon: it hovers and spins, waits for its turn, flies to its counter and is gone.</summary>
public sealed class UIFlyItem : ArcFlyer
{
    public bool unscaledTime;

    /// <summary>Deactivates the icon on arrival instead of destroying it.</summary>
    public bool onlyDisable;

    /// <summary>Seconds of hovering.</summary>
    public float holdTime;

    /// <summary>Seconds of waiting after that.</summary>
    public float delayTime;

    /// <summary>Spins the first <see cref="SpinBody"/> of the icon while it hovers.</summary>
    public float torqueForce;
    public bool enableScale;
    public Vector2 targetScale;

    /// <summary>How much smaller each icon of a burst sets off than the one before it.</summary>
    public Vector2 scaleOffset;
    public bool enableRotation;
    public float targetRotation;
    public Image? icon;
    public string valueConverterName = "";

    /// <summary>The icon's place in its burst.</summary>
    public float indexOffset;
    public Action? CompleteAction;

    private Timer timer;
    private SpinBody? rigidbody;
    private float forceDirection;

    /// <summary>
    /// An icon goes through Prepare, Delay and Flying in that order, not in the order declared;
    /// without enablePrepare it skips both the hovering and the waiting.
    /// </summary>
    public enum FlyStateType
    {
        None,
        Prepare,
        Flying,
        Delay,
    }

    public FlyStateType FlyState
    {
        get;
        set
        {
            // Enter runs only on a change, so assigning the same state again does not restart its
            // timer.
            if (field != value)
            {
                Enter(field = value);
            }
        }
    }

    public void StartFlyingFromUI2UI(Vector2 srcPosition, Vector2 destPosition, Action? action, bool enablePrepare)
    {
        // Found before the state changes, because Enter already switches the body between free and
        // kinematic.
        rigidbody = Owner.GetInChildren<SpinBody>();
        // Passing through None makes the next assignment a change, so an icon that is still under
        // way starts again with a fresh timer.
        FlyState = FlyStateType.None;
        FlyState = enablePrepare ? FlyStateType.Prepare : FlyStateType.Flying;
        (Transform.Position, CompleteAction) = (srcPosition, action);
        Aim(srcPosition, destPosition);
    }

    public void SetIcon(string? iconName) =>
        icon?.Sprite = ValueConverterProvider.Instance.GetValueConverter(valueConverterName)
            .Convert(iconName, typeof(Sprite)) as Sprite;

    protected override void OnWake() => UIItemFlyManager.Instance?.RegisterFlyItem(Owner);

    protected override void OnUpdate()
    {
        if (FlyState == FlyStateType.Prepare)
        {
            rigidbody?.AddTorque(forceDirection * torqueForce);
            Pass(FrameTime(unscaledTime), then: FlyStateType.Delay);
        }

        // Separate ifs, not else branches: a state that ends hands over within the same frame, and
        // the next one starts counting at once.
        if (FlyState == FlyStateType.Delay)
        {
            // The wait runs on real time, whatever unscaledTime says.
            Pass(Time.RealDelta, then: FlyStateType.Flying);
        }

        if (FlyState == FlyStateType.Flying)
        {
            Fly();
        }
    }

    private void Enter(FlyStateType state)
    {
        switch (state)
        {
            case FlyStateType.Prepare:
                (timer, forceDirection) = (new Timer(holdTime, false), Dice.Value < 0.5f ? -1 : 1);
                rigidbody?.IsKinematic = false;
                break;
            case FlyStateType.Delay:
                timer = new Timer(delayTime, false);
                break;
            case FlyStateType.Flying:
                (timer, Transform.Scale) = (new Timer(duration, false), Vector2.One - (scaleOffset * indexOffset));
                rigidbody?.IsKinematic = true;
                break;
        }
    }

    private void Pass(float seconds, FlyStateType then)
    {
        timer.Update(seconds);
        if (timer.IsEnd)
        {
            FlyState = then;
        }
    }

    private void Fly()
    {
        timer.Update(FrameTime(unscaledTime));
        float t = timer.NormalizedTime;
        MoveAlongArc(t);
        if (enableScale)
        {
            Transform.Scale = Vector2.Lerp(Vector2.One, targetScale, t);
        }

        if (enableRotation)
        {
            // IEEERemainder picks the shorter way round: from 10 to 350 degrees the difference of
            // 340 becomes -20. Each frame turns the share t of what is still left, so t = 1 turns
            // the whole rest.
            Transform.Rotation = Transform.WorldRotation + (MathF.IEEERemainder(targetRotation - Transform.WorldRotation, 360) * t);
        }

        if (timer.IsEnd)
        {
            Arrive();
        }
    }

    private void Arrive()
    {
        FlyState = FlyStateType.None;
        Log.Guard(CompleteAction, Owner);
        if (onlyDisable)
        {
            Owner.SetActive(false);
        }
        else
        {
            Owner.Destroy();
        }
    }
}
