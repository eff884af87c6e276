namespace Velmora.DataBinding;

/// <summary>Runs a command whenever one clip of the animator on its object passes a time.</summary>
/// <param name="methodName">What the animator calls on every component of the object.</param>
/// <param name="margin">How far from both ends of the clip the event stays, if the clip is long enough.</param>
public abstract class ClipEventBinder(string methodName, float margin) : ControlBinder<Animator>
{
    /// <summary>The clip.</summary>
    public string name = "";
    public float time;
    public string commandPath = "";

    private Binding? binding;

    public ICommand? Command { get; set; }

    protected override void Build()
    {
        var clip = Control.FindClip(name);
        if (Require(clip, $"The animator has no clip '{name}'"))
        {
            float kept = clip!.Length >= 2 * margin ? margin : 0;
            Control.AddEvent(name, Math.Clamp(time, kept, clip.Length - kept), methodName);
        }

        binding = Bind(commandPath, nameof(Command), ControlFlags.ResetTargetValue);
    }

    protected void RunCommand()
    {
        if (binding is { IsBound: true })
        {
            Command.TryExecute();
        }
    }
}
