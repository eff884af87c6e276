namespace Velmora.DataBinding;

/// <summary>Runs a command from a button, which is interactable while the command can execute.</summary>
public sealed class ButtonBinder : CommandButtonBinder
{
    private Binding? binding;

    public ICommand? Command { get; set; }

    private ICommand? BoundCommand => binding is { IsBound: true } ? Command : null;

    protected override void Build()
    {
        binding = Bind(path, nameof(Command), ControlFlags.ResetTargetValue);
        Listen(PressButton?.onPress ?? Control.Clicked, () => BoundCommand.TryExecute());
    }

    protected override void OnUpdate()
    {
        if (BoundCommand is { } command)
        {
            Follow(command.CanExecute());
        }
    }
}
