using Velmora.DataBinding;

namespace Velmora.Brenhold;

/// <summary>Lets a panel answer the back key with a bound command.</summary>
public sealed class MenuPanelItem : BinderBase
{
    public bool supportPhysicExit;

    /// <summary>Where the search for the data context begins; the panel itself when not set.</summary>
    public RectTransform? contextPoint;
    public string exitCommandPath = "";

    /// <summary>Null while it is not bound.</summary>
    public ICommand? Command { get; set; }

    protected override RectTransform ContextPoint => contextPoint ?? Transform;

    public void OnPhysicExit() => Command.TryExecute();

    protected override bool Prepare() => exitCommandPath.Length > 0;

    protected override void Build() => Bind(exitCommandPath, nameof(Command), ControlFlags.ResetTargetValue);
}
