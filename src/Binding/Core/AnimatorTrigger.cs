namespace Velmora.DataBinding;

/// <summary>A one-shot signal from a view model, which binders pass on to an animator or an effect.</summary>
public sealed class AnimatorTrigger
{
    public event Action? SetEvent;

    public event Action? ResetEvent;

    public void SetTrigger() => SetEvent?.Invoke();

    public void ResetTrigger() => ResetEvent?.Invoke();

    /// <summary>Moves a binder's two handlers from the trigger that it holds to another.</summary>
    internal static void Rewire(ref AnimatorTrigger? held, AnimatorTrigger? next, Action onSet, Action onReset)
    {
        held?.SetEvent -= onSet;
        held?.ResetEvent -= onReset;
        held = next;
        held?.SetEvent += onSet;
        held?.ResetEvent += onReset;
    }
}
