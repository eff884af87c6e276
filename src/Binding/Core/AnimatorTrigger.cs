namespace Velmora.DataBinding;

/// <summary>A one-shot signal from a view model, which binders pass on to an animator or an effect.</summary>
public sealed class AnimatorTrigger
{
    public event Action? SetEvent;

    public event Action? ResetEvent;

    public void SetTrigger() => SetEvent?.Invoke();

    public void ResetTrigger() => ResetEvent?.Invoke();
}
