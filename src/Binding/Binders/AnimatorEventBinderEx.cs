namespace Velmora.DataBinding;

/// <summary>A second clip event for the same object, at least a second from the clip's ends.</summary>
public sealed class AnimatorEventBinderEx() : ClipEventBinder(nameof(OnClipEventHandleEx), margin: 1)
{
    public void OnClipEventHandleEx() => RunCommand();
}
