namespace Velmora.Desktop;

/// <summary>Why the game will not run, told in a window as well: started from a menu, nobody sees the standard error.</summary>
internal static unsafe class Refusal
{
    /// <summary>Wide enough for a sentence, narrow enough for any display.</summary>
    private const int LineLength = 72;

    private const string Title = "Brenhold";

    /// <summary>How often the wait looks whether the box's window is still there.</summary>
    private static readonly TimeSpan LookEvery = TimeSpan.FromMilliseconds(200);

    /// <summary>Writes the line to the standard error, and shows it in a window where nobody would read it there.</summary>
    public static void Tell(string message)
    {
        bool written;
        try
        {
            Console.Error.WriteLine($"Brenhold: {message}");
            Console.Error.Flush();
            written = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The standard error is closed: the window is all there is.
            written = false;
        }

        // A terminal shows the line already, and a pipe is read by a program; a window would only stop a script that waits for it.
        // Without a display SDL says so at once and nothing is shown.
        if (written && (!Console.IsErrorRedirected || ErrorGoesToAPipe()))
        {
            return;
        }

        string text = Wrap(message);
        using var windows = MessageWindows.Watch(Title);
        if (windows is null)
        {
            Show(text);
            return;
        }

        // The box waits on a thread of its own, which does not keep the process alive once the wait here has ended.
        var shown = new Thread(() => Show(text)) { IsBackground = true, Name = "Refusal" };
        shown.Start();
        while (!shown.Join(LookEvery) && !windows.Gone())
        {
        }
    }

    private static void Show(string text) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, text, null);

    private static bool ErrorGoesToAPipe() =>
        OperatingSystem.IsLinux() && new FileInfo("/proc/self/fd/2").LinkTarget?.StartsWith("pipe:", StringComparison.Ordinal) == true;

    /// <summary>The window does not wrap its text.</summary>
    private static string Wrap(string message)
    {
        var lines = new List<string>();
        string line = "";
        foreach (string word in message.Split(' '))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line);
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }
}
