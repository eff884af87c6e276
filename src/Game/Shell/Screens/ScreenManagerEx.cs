namespace Velmora.Brenhold;

/// <summary>Owns a scene's panels and the stack of screen states that decides which of them are shown.</summary>
public sealed partial class ScreenManagerEx : Component
{
    public string startState = "";
    public List<SceneObject> panels = [];
    public List<ScreenState> screenStates = [];

    /// <summary>The longest wait, in game seconds, for a closing panel's animation.</summary>
    public float maxWaitTime = 1;

    public int panelOrderStep = 10;
    public bool enableDebug;

    private readonly Dictionary<string, ScreenState> stateDictionary = [];
    private readonly ListStack<string> stateStack = new();
    private ScreenState? currentState;

    private int dueStates;

    public static ScreenManagerEx? Instance => SceneSingleton.Find<ScreenManagerEx>(quiet: true);

    public int StateStackCount => stateStack.Count;

    /// <summary>The names of the states, those that the scene lists and those that its screens declare.</summary>
    public IEnumerable<string> StateNames => screenStates.Select(state => state.name)
        .Concat(ScreenPanel.Among(Owner, messageBox: false).Select(screen => screen.Name)).Distinct();

    public string GetPeekStateName() => stateStack.Peek() ?? "";

    /// <summary>A state that is about to come over the screens, which should take no touches that it would cover.</summary>
    public bool StateDue => dueStates > 0;

    /// <summary>Enters a state above the present one. A state is on the stack only once, so an older entry moves up.</summary>
    public void PushState([StateName] string name)
    {
        Log.InfoIf(enableDebug, $"PushState: {currentState?.name} => {name}");
        if (name != stateStack.Peek())
        {
            if (stateDictionary.GetValueOrDefault(GetPeekStateName()) is { tag: ScreenStateTag.Temporary })
            {
                stateStack.Pop();
            }

            stateStack.Remove(name);
            stateStack.Push(name);
        }

        DoChangeState(name);
    }

    /// <summary>Enters a state above the present one after some seconds of real time; <see cref="StateDue"/> meanwhile.</summary>
    public void PushStateSoon([StateName] string name, double seconds)
    {
        dueStates++;
        StartRoutine(PushLater(name, seconds));
    }

    public void PopState()
    {
        if (stateStack.Count < 2)
        {
            Log.Warning($"Invalid operation. current state stack count {stateStack.Count}");
            return;
        }

        string? left = stateStack.Pop();
        Log.InfoIf(enableDebug, $"PopState: {left} => {GetPeekStateName()}");
        DoChangeState(GetPeekStateName());
    }

    /// <summary>Replaces the top state.</summary>
    public void ChangeState([StateName] string name)
    {
        string? left = stateStack.Pop();
        stateStack.Push(name);
        Log.InfoIf(enableDebug, $"ChangeState: {left} => {name}");
        DoChangeState(name);
    }

    /// <summary>The back key: an open message box has it first. True when the screen state took it.</summary>
    public bool OnExecutePhysicExit() =>
        MessageBoxManager.Instance?.PhysicExitCurrentMessageBox() is null or MessageBoxExitResult.NoMessageBox
        && PhysicExitCurrentMenu();

    public void RegisterStateEvent(string name, Action? onEnter, Action? onExit)
    {
        if (FindListenedState(name) is { } state)
        {
            state.EnterState += onEnter;
            state.ExitState += onExit;
        }
    }

    public void UnregisterStateEvent(string name, Action? onEnter, Action? onExit)
    {
        if (FindListenedState(name) is { } state)
        {
            state.EnterState -= onEnter;
            state.ExitState -= onExit;
        }
    }

    public void RegisterMementoStateEvent(string name, Action callback) => FindListenedState(name)?.MementoState += callback;

    public void UnregisterMementoStateEvent(string name, Action callback) => FindListenedState(name)?.MementoState -= callback;

    public void RestoreMementoState(string name) => FindListenedState(name)?.RaiseMemento();

    /// <summary>A copy of the stack, top first.</summary>
    public StateMemento GetStateMemento()
    {
        var memento = new StateMemento();
        memento.stateList.AddRange(stateStack.ToList().Reverse());
        return memento;
    }

    /// <summary>Replaces the stack; the name listed last becomes the top.</summary>
    public void SetStateStackMemento(StateMemento memento)
    {
        if (memento.stateList is [.., var top])
        {
            stateStack.Clear();
            memento.stateList.ForEach(stateStack.Push);
            ChangeState(top);
        }
    }

    protected override void OnWake()
    {
        SceneSingleton.Register(this);
        AddDeclaredPanels();
        RegisterPanels();
        screenStates.ForEach(state => stateDictionary.Add(state.name, state));
        ChangeState(startState);
    }

    protected override void OnDestroy() => SceneSingleton.Clear(this);

    private void AddDeclaredPanels()
    {
        var screens = ScreenPanel.Among(Owner, messageBox: false).ToList();
        panels.AddRange(screens.Concat(ScreenPanel.Among(Owner, messageBox: true)).Except(panels));
        screenStates.AddRange(screens.Where(screen => !screenStates.Exists(state => state.name == screen.Name))
            .Select(screen => new ScreenState { name = screen.Name, panels = [screen] }));
    }

    private void DoChangeState(string name)
    {
        if (FindState(name) is not { } state)
        {
            return;
        }

        Device.Current.LiftFingers();
        currentState?.RaiseExit();
        currentState = state;
        state.RaiseEnter();

        // A listener may have gone on to another state, whose panels must stay.
        if (currentState == state)
        {
            ShowOnly(state.panels);
        }
    }

    private bool PhysicExitCurrentMenu()
    {
        if (stateStack.Count < 2 || FindState(GetPeekStateName()) is not { } state
            || !state.panels.Exists(panel => FindItem(panel) is { SupportsPhysicExit: true }))
        {
            return false;
        }

        if (openList.Find(item => item.SupportsPhysicExit)?.MenuPanelItem is { } taker)
        {
            taker.OnPhysicExit();
        }
        else
        {
            PopState();
        }

        return true;
    }

    private ScreenState? FindState(string name)
    {
        if (!stateDictionary.TryGetValue(name, out var state))
        {
            Log.Warning($"Invalid state name {name}");
        }

        return state;
    }

    private ScreenState? FindListenedState(string name) => stateDictionary.FindOrLog(name, "Unknown panel state");

    private IEnumerable<Wait> PushLater(string name, double seconds)
    {
        yield return Wait.RealSeconds(seconds);
        dueStates--;
        PushState(name);
    }
}
