namespace Velmora.DataBinding;

/// <summary>A command runs only when it is there and can execute at that moment.</summary>
public static class CommandExtensions
{
    public static void TryExecute(this ICommand? command)
    {
        if (command?.CanExecute() == true)
        {
            command.Execute();
        }
    }

    public static void TryExecute(this IRectTransformCommand? command, RectTransform rectTransform)
    {
        if (command?.CanExecute() == true)
        {
            command.Execute(rectTransform);
        }
    }
}
