namespace Velmora.DataBinding;

/// <summary>What the button binders share: the choice between click and press, and a button that follows its command.</summary>
public abstract class CommandButtonBinder : ControlBinder<Button>
{
    public string path = "";

    /// <summary>Acts when the finger goes down instead of on a click; needs a <see cref="CustomButton"/>.</summary>
    public bool pressInput;

    /// <summary>Raised whenever the binder switches the button on or off.</summary>
    public SceneEvent interactableEvent = new();

    protected CustomButton? PressButton => pressInput ? Control as CustomButton : null;

    protected override bool Prepare() => base.Prepare() && (!pressInput || Require(PressButton, "Require CustomButton Component"));

    protected void Follow(bool canExecute)
    {
        if (Control.Interactable != canExecute)
        {
            Control.Interactable = canExecute;
            interactableEvent.Invoke();
        }
    }
}
