namespace Velmora.DataBinding;

/// <summary>Runs a command at a time of a clip, at least a tenth of a second from its ends.</summary>
public sealed class AnimatorEventBinder() : ClipEventBinder(nameof(OnClipEventHandle), margin: 0.1f)
{
    public void OnClipEventHandle() => RunCommand();
}
