/*
 * Passes its own enabling, updates and disabling on to the controller, and does nothing while none
 * is assigned.
 */
namespace Velmora;

/// <summary>Drives a render controller from another object.</summary>
public sealed class DebugRenderController : Component
{
    public RenderController? controller;

    protected override void OnEnable() => controller?.SetEnable(true);

    protected override void OnUpdate() => controller?.UpdateBend();

    protected override void OnDisable() => controller?.SetEnable(false);
}
