namespace Velmora.Tools;

/// <summary>Starts the game on a save and says how far its player has come; fails when the loading logs an error.</summary>
internal sealed class ProgressVerb : IVerb
{
    public string Usage => "progress [--data-dir DIR] [--verbose]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        using var session = new Session(SessionOptions.From(arguments, output));
        session.EnterGame();
        var progress = Progress.Now;
        output.WriteLine($"gold {progress.Gold} solved {progress.Solved}");
        return session.Errors.Length == 0;
    }
}
