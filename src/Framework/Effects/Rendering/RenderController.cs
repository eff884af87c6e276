/*
 * Hands its enabling, updates and disabling to the bend controller, which publishes everything,
 * then changes, then zeros. The direction takes a separate path and reaches only the animator.
 * Either reference may be missing, and its part is then skipped.
 */
namespace Velmora;

/// <summary>Keeps the world bent while it is enabled, and steers the animator that turns the bend.</summary>
public sealed class RenderController : Component
{
    public BendController? bendController;
    public Animator? bendAnimator;

    public enum BendDirection
    {
        Down,
        Up,
        Left,
        Right,
        Center,
    }

    public static RenderController? Instance => SceneSingleton.Find<RenderController>();

    public void SetEnable(bool enable)
    {
        if (enable)
        {
            bendController?.EnableBend();
        }
        else
        {
            bendController?.DisableBend();
        }
    }

    /// <summary>
    /// Left gives -1 and Right 1, while Down, Up and Center all give 0.
    /// </summary>
    public void SetBendDirection(BendDirection direction) => bendAnimator?.SetInt("Horizontal", direction switch
    {
        BendDirection.Left => -1,
        BendDirection.Right => 1,
        _ => 0,
    });

    internal void UpdateBend() => bendController?.UpdateShader();

    protected override void OnEnable() => SetEnable(true);

    protected override void OnUpdate() => UpdateBend();

    protected override void OnDisable() => SetEnable(false);
}
