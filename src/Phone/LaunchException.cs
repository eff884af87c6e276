namespace Velmora.Phone;

/// <summary>A reason why a run cannot begin or go on; the message is one line for the person at the keyboard.</summary>
public sealed class LaunchException(string message) : Exception(message)
{
    /// <summary>As much of a path as a line of a message window has room for, spaces and all.</summary>
    private const int PathLength = 72;

    /// <summary>A path as a message names it: a longer one keeps its start and its end.</summary>
    public static string Named(string path) => Utils.ShortenPath(path, PathLength);
}
