namespace Velmora.DataBinding;

/// <summary>Switches a set of controls on and off together.</summary>
public sealed class InteractableBinder : BinderBase
{
    public string path = "";
    public Selectable[] targets = [];

    public bool Interactable
    {
        set => Array.ForEach(targets, target => target.Interactable = value);
    }

    protected override void Build() => Bind(path, nameof(Interactable));
}
