namespace Velmora.Brenhold;

public enum ScreenStateTag
{
    Storable,

    /// <summary>Dropped from the stack when another state is pushed over it.</summary>
    Temporary,
}

/// <summary>A named set of panels that are shown together, the last one on top.</summary>
public sealed class ScreenState
{
    public string name = "";
    public ScreenStateTag tag;
    public List<SceneObject> panels = [];

    public event Action? EnterState;

    public event Action? ExitState;

    public event Action? MementoState;

    internal void RaiseEnter() => EnterState?.Invoke();

    internal void RaiseExit() => ExitState?.Invoke();

    internal void RaiseMemento() => MementoState?.Invoke();
}
