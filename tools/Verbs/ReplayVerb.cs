namespace Velmora.Tools;

/// <summary>Plays an input script, or the standard input for "-", and fails when the game logs an error.</summary>
internal sealed class ReplayVerb : IVerb
{
    public string Usage => "replay SCRIPT [--data-dir DIR] [--level N] [--language ENU] [--scene NAME] [--verbose]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        string file = arguments["SCRIPT"];
        var script = file == "-" ? InputScript.Parse(Console.In.ReadToEnd(), "stdin") : InputScript.Load(file);
        var session = new Session(SessionOptions.From(arguments, output));
        using (session)
        {
            if (SessionOptions.LevelFrom(arguments) is { } level)
            {
                session.EnterGame();
                session.OpenLevel(level);
            }

            script.Play(session);
        }

        // Only now, because quitting saves, and saving can fail.
        return session.Errors.Length == 0;
    }
}
