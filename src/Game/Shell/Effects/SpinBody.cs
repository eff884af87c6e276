namespace Velmora.Brenhold;

/// <summary>A part of a flying icon that a torque sets spinning.</summary>
public sealed class SpinBody : Component
{
    private float degreesPerSecond;

    /// <summary>A kinematic body stands still.</summary>
    [Setting]
    public bool IsKinematic
    {
        get;
        set => (field, degreesPerSecond) = (value, 0);
    } = true;

    /// <summary>Speeds the spin up for one frame; the torque is in degrees per second squared.</summary>
    public void AddTorque(float torque) => degreesPerSecond += IsKinematic ? 0 : torque * Time.Delta;

    protected override void OnAnimate() => Transform.Rotation += degreesPerSecond * Time.Delta;
}
