namespace Velmora.Brenhold;

/// <summary>
/// A save that exists but cannot be opened, as when another program holds a file. Taking it for damaged would replace
/// good progress, so the run stops instead, like one with a piece of its content missing.
/// </summary>
public sealed class UnreadableSaveException(string message, Exception cause) : ContentException(message, cause);
