/*
 * A drop on a zone only sets IsFinish, which arms rightClickCommand; the tap then sets
 * IsRightClickFinish and runs the ending.
 */
namespace Velmora.Brenhold;

/// <summary>Drop an item on a zone, then tap a control.</summary>
public sealed class Level155 : Level77
{
    public bool IsRightClickFinish { get; private set => SetProperty(ref field, value); }

    public IRectTransformCommand rightClickCommand => field ??= Command(_ =>
    {
        if (IsFinish)
        {
            IsRightClickFinish = true;
            AnimationEnded();
        }
    });

    protected override void DroppedOnZone() => IsFinish = true;

    /// <summary>
    /// An ending that arrives before the tap is swallowed here.
    /// </summary>
    protected override void AnimationEnded()
    {
        if (IsRightClickFinish)
        {
            base.AnimationEnded();
        }
    }
}
