namespace Velmora.Tools;

/// <summary>A step that cannot be read or cannot be taken.</summary>
public sealed class ScriptException(string message) : Exception(message);
