namespace Velmora.Engine;

/// <summary>A fault in a content file; the message is one line that says where and what. Other layers derive their own.</summary>
public class ContentException(string message, Exception? cause = null) : Exception(message, cause);
