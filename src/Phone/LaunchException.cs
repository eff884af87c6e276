namespace Velmora.Phone;

/// <summary>A reason why a run cannot begin or go on; the message is one line for the person at the keyboard.</summary>
public sealed class LaunchException(string message) : Exception(message);
