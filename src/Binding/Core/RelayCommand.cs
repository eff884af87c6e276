namespace Velmora.DataBinding;

/// <summary>An action that a view model offers to a button.</summary>
public interface ICommand
{
    /// <summary>Asked every frame by the button that shows the command.</summary>
    bool CanExecute();

    void Execute();
}

/// <summary>A command made of callbacks.</summary>
public sealed class RelayCommand(Action execute, Func<bool>? canExecute = null) : ICommand
{
    private readonly Action executeAction = execute ?? throw new ArgumentNullException(nameof(execute));

    public bool CanExecute() => canExecute?.Invoke() ?? true;

    public void Execute() => executeAction();
}
