namespace Velmora.Brenhold;

public enum MessageBoxResult
{
    None,
    Yes,
    No,
    Cancel,
    Thired,
}

/// <summary>What a message box shows, and who hears the answer.</summary>
public sealed class MessageBoxArgs
{
    public string? noText;
    public string? yesText;
    public string? titleText;
    public string? messageText;
    public string? frameBgName;
    public string? iconBgName;
    public string? iconName;
    public string? level;
    public string? count;
    public string? iconObjectName;
    public string? iconObjectDesc;

    /// <summary>Called at most once. Without it, yes and no leave the box open.</summary>
    public Action<MessageBoxResult>? resultCallback;

    /// <summary>Keeps the yes button disabled while it fails.</summary>
    public Func<bool>? VerifyConfirm;
}
