namespace Velmora.Brenhold;

/// <summary>A level that waits for the phone to be shaken, or turned a certain way. It notices that once.</summary>
public abstract class SensorLevel : SimpleLevel
{
    /// <summary>Logs every reading.</summary>
    public bool enable;

    public ShakeType shakeType;

    /// <summary>The change of the accelerometer's y, from one frame to the next, above which it is a shake.</summary>
    public float shakeDistance = 0.1f;

    public DeviceOrientation deviceOrientation;

    private float? oldY;
    private bool wasUnheeded;

    public enum ShakeType
    {
        Distance,
        DeviceOrientation,
    }

    public bool ShakeFinish { get; protected set => SetProperty(ref field, value); }

    protected virtual bool IsListening => true;

    protected abstract void Detected();

    /// <summary>Hears of every orientation but the wanted one.</summary>
    protected virtual void TurnedElsewhere(DeviceOrientation orientation) { }

    /// <summary>Hears of the wanted orientation while it does not count, once each time the phone comes into it.</summary>
    protected virtual void Unheeded() { }

    protected override void OnUpdate()
    {
        bool unheeded = !ShakeFinish && !IsListening && shakeType == ShakeType.DeviceOrientation && Input.Orientation == deviceOrientation;
        if (unheeded && !wasUnheeded)
        {
            Unheeded();
        }

        wasUnheeded = unheeded;
        if (ShakeFinish || !IsListening)
        {
            oldY = null;
        }
        else if (shakeType switch { ShakeType.Distance => IsShaken(), ShakeType.DeviceOrientation => IsTurned(), _ => false })
        {
            ShakeFinish = true;
            Detected();
        }
    }

    // What happened while the level was hidden is no shake.
    protected override void OnDisable() => oldY = null;

    private bool IsShaken()
    {
        float y = Input.Acceleration.Y;
        float change = y - (oldY ?? y);
        oldY = y;
        if (enable)
        {
            Log.Info($"shakeDis:{change}");
        }

        return MathF.Abs(change) > shakeDistance;
    }

    private bool IsTurned()
    {
        var orientation = Input.Orientation;
        if (enable)
        {
            Log.Info($"deviceOrientation:{orientation}");
        }

        if (orientation != deviceOrientation)
        {
            TurnedElsewhere(orientation);
        }

        return orientation == deviceOrientation;
    }
}
