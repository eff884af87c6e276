namespace Velmora.Brenhold;

/// <summary>A start-up step that is a component of its own object.</summary>
public abstract class StartupTask : Component, ITask
{
    public virtual float Progress { get; protected set; }

    public bool IsDone { get; protected set; }

    public abstract void StartTask();

    /// <summary>Tells of a failure in a message box whose yes button quits the game.</summary>
    protected static void ShowFailure(string messageBoxName, string title, string message) =>
        MessageBoxManager.Instance?.Open(messageBoxName, new MessageBoxArgs
        {
            titleText = title,
            messageText = message,
            yesText = "确定",
            resultCallback = result =>
            {
                if (result == MessageBoxResult.Yes)
                {
                    Application.Current.Quit();
                }

                MessageBoxManager.Instance?.Close(messageBoxName, true);
            },
        });

    protected void Complete() => (Progress, IsDone) = (1, true);
}
