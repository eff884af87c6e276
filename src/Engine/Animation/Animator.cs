namespace Velmora.Engine;

/// <summary>
/// Plays keyframed clips on the objects around it. Each clip is a state; transitions move between them. See docs/content.md.
/// </summary>
public sealed class Animator : Component, IChecksSettings
{
    private const int MostTransitionsAtOnce = 8;

    private readonly ClipPlayer player;
    private readonly Dictionary<string, float> parameters = [];
    private readonly List<string> triggers = [];

    // A transition from any state is taken once each time its conditions come true, or it would cut off whatever follows it.
    private readonly HashSet<Transition> spent = [];

    public Animator() => player = new ClipPlayer(this);

    /// <summary>Raised with the name of a clip that has played to its end. A looping clip never ends.</summary>
    public event Action<string>? Completed
    {
        add => player.Completed += value;
        remove => player.Completed -= value;
    }

    /// <summary>The clip that plays first, if any.</summary>
    [Setting] public string? Start { get; set; }

    [Setting] public ClipSet Clips { get; set => field = value ?? new(); } = new();

    [Setting] public Transition[] Transitions { get; set; } = [];

    /// <summary>A negative speed runs backwards.</summary>
    [Setting] public float Speed { get; set; } = 1;

    /// <summary>Ignores the time scale.</summary>
    [Setting] public bool RealTime { get; set; }

    /// <summary>Plays the start clip anew each time the object is shown, instead of going on where it was.</summary>
    [Setting] public bool Replay { get; set; }

    public bool IsInitialized => IsRunning;

    /// <summary>Whether a change of state is due with the next update. Changes take no time.</summary>
    public bool IsInTransition => FindDueTransition() is not null || FindClipTrigger() is not null;

    /// <summary>The name of the clip that is playing or has played last.</summary>
    public string? CurrentState => player.Clip?.Name;

    /// <summary>From 0 to 1 through the current clip, plus one for each completed loop.</summary>
    public float NormalizedTime => player.NormalizedTime;

    public AnimationClip? FindClip(string? name) => Clips.Find(name);

    /// <summary>Plays a clip from its start, even if it is playing already.</summary>
    public void Play(string name)
    {
        if (FindClip(name) is not { } clip)
        {
            Log.Error($"The animator has no clip '{name}'", Owner);
            return;
        }

        player.Start(clip, backwards: Speed < 0);
        if (IsRunning)
        {
            player.Pose();
        }
    }

    /// <summary>A trigger stays set until a transition takes it. One that no transition names plays the clip of its name.</summary>
    public void SetTrigger(string name)
    {
        if (!HasTransitionFor(name) && FindClip(name) is null)
        {
            Log.Warning($"The animator has no use for the trigger '{name}'", Owner);
        }
        else if (!triggers.Contains(name))
        {
            triggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => triggers.Remove(name);

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value)
    {
        parameters[name] = value;
        foreach (var transition in Transitions)
        {
            if (!transition.ConditionsHold(parameters))
            {
                spent.Remove(transition);
            }
        }
    }

    /// <summary>Has a method of this object's components called whenever a clip passes a time. Adding it again changes nothing.</summary>
    public void AddEvent(string clip, float time, string methodName)
    {
        var found = FindClip(clip) ?? throw new ArgumentException($"The animator of {Owner.Path} has no clip '{clip}'.", nameof(clip));
        found.Add(new ClipEvent(Math.Clamp(time, 0, found.Length), methodName));
    }

    /// <summary>Takes the transitions that are due and moves on by some seconds; with zero it only shows the present frame.</summary>
    public void Update(float seconds)
    {
        if (player.Clip is null && FindClip(Start) is { } first)
        {
            player.Start(first, backwards: Speed < 0);
        }

        for (int i = 0; i < MostTransitionsAtOnce && TakeNextState() is { } next; i++)
        {
            // The state being left shows its first frame at least, so that the next one starts from there.
            player.Advance(0, backwards: Speed < 0);
            Play(next);
        }

        player.Advance(MathF.Abs(seconds * Speed), backwards: (seconds < 0) != (Speed < 0));
    }

    void IChecksSettings.Check(ContentNode settings)
    {
        var following = (settings.Find("clips")?.Entries ?? []).Select(clip => clip.Value.Find("next"));
        var linked = (settings.Find("transitions")?.Items ?? []).SelectMany(item => new[] { item.Find("from"), item.Find("to") });
        foreach (var name in following.Concat(linked).Append(settings.Find("start")).SelectMany(names => names?.Items ?? []))
        {
            _ = FindClip(name.Text) ?? throw name.Error($"no clip named '{name.Text}'");
        }
    }

    protected override void OnEnable()
    {
        if (Replay && IsStarted && !string.IsNullOrEmpty(Start))
        {
            spent.Clear();
            Play(Start);
        }
    }

    protected override void OnStart() => Update(0);

    protected override void OnAnimate() => Update(RealTime ? Time.RealDelta : Time.Delta);

    // Whatever was asked for since this frame's step still shows in this frame.
    protected override void OnLateUpdate() => Update(0);

    private string? TakeNextState()
    {
        while (FindDueTransition() is { } transition)
        {
            if (transition.Trigger is { } taken)
            {
                triggers.Remove(taken);
                return transition.To;
            }

            if (!transition.IsFromAnyState || transition.AtEnd || (spent.Add(transition) && transition.To != CurrentState))
            {
                return transition.To;
            }
        }

        string? trigger = FindClipTrigger();
        triggers.Remove(trigger!);
        return trigger;
    }

    private Transition? FindDueTransition()
    {
        foreach (var transition in Transitions)
        {
            bool isThere = transition is { IsFromAnyState: true, Trigger: null } && transition.To == CurrentState;
            bool waits = transition.AtEnd && (NormalizedTime < 1 || isThere);
            if (!waits && transition.LeadsFrom(CurrentState) && transition.ConditionsHold(parameters)
                && (transition.Trigger is { } trigger ? triggers.Contains(trigger) : !spent.Contains(transition)))
            {
                return transition;
            }
        }

        return null;
    }

    private string? FindClipTrigger()
    {
        foreach (string trigger in triggers)
        {
            if (!HasTransitionFor(trigger))
            {
                return trigger;
            }
        }

        return null;
    }

    private bool HasTransitionFor(string trigger)
    {
        foreach (var transition in Transitions)
        {
            if (transition.Trigger == trigger)
            {
                return true;
            }
        }

        return false;
    }
}
