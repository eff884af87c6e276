namespace Velmora.Engine;

/// <summary>A fault in a content file; the message is one line that says where and what.</summary>
public sealed class ContentException(string message) : Exception(message);
