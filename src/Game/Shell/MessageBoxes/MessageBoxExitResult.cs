namespace Velmora.Brenhold;

/// <summary>What the back key did to the message boxes.</summary>
public enum MessageBoxExitResult
{
    Success,
    NoMessageBox,

    /// <summary>The box on top swallowed the key.</summary>
    IgnoreExit,
    Fail,
}
