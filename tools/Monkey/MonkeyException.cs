namespace Velmora.Tools;

/// <summary>The game broke a rule that must hold whatever the player does.</summary>
internal sealed class MonkeyException(string message) : Exception(message);
