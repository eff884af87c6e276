namespace Velmora.Brenhold;

/// <summary>Like <see cref="Level142"/>, with a second orientation that changes the scene in another way.</summary>
public sealed class Level178 : Level142
{
    public DeviceOrientation deviceOrientation2;

    public AnimatorTrigger Shake2Anim { get; } = new();

    protected override void TurnedElsewhere(DeviceOrientation orientation)
    {
        if (orientation == deviceOrientation2)
        {
            ShakeFinish = true;
            Shake2Anim.SetTrigger();
        }
    }
}
