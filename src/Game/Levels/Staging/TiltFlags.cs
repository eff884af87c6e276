namespace Velmora.Brenhold;

/// <summary>Sets the bools "Left" and "Right" of the animator beside it, so that a scene can answer a turn that its rule ignores.</summary>
public sealed class TiltFlags : Component
{
    private Animator? animator;
    private DeviceOrientation? shown;

    protected override void OnWake() => animator = Get<Animator>();

    protected override void OnUpdate()
    {
        if (shown != Input.Orientation)
        {
            shown = Input.Orientation;
            animator?.SetBool("Left", shown == DeviceOrientation.LandscapeLeft);
            animator?.SetBool("Right", shown == DeviceOrientation.LandscapeRight);
        }
    }
}
