namespace Velmora.DataBinding;

/// <summary>A command that is told which control was pressed.</summary>
public interface IRectTransformCommand
{
    bool CanExecute();

    void Execute(RectTransform rectTransform);
}

/// <summary>A command made of callbacks that is told which control was pressed.</summary>
public sealed class RelayRectTransformCommand(Action<RectTransform>? execute) : IRectTransformCommand
{
    private readonly Func<bool>? canExecuteAction;

    public RelayRectTransformCommand(Action<RectTransform> execute, Func<bool>? canExecute)
        : this(execute ?? throw new ArgumentNullException(nameof(execute))) => canExecuteAction = canExecute;

    public bool CanExecute() => canExecuteAction?.Invoke() ?? true;

    public void Execute(RectTransform rectTransform) => execute?.Invoke(rectTransform);
}
