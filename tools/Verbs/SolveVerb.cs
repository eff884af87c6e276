/*
 * Plays the scripted solution of each level in one session, moving on through the button of the
 * success box, and stops at the first level that stays unsolved. It succeeds when all levels are
 * solved, the closing box is found and no error was logged.
 */
using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>Plays the whole game from a new save, as a player who knows every answer would.</summary>
internal sealed class SolveVerb : IVerb
{
    public string Usage => "solve [--language ENU] [--verbose]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        using var session = new Session(SessionOptions.From(arguments, output));
        session.EnterGame();
        var levels = Session.Levels;
        // Count drives the playing, one level at a time: if the third level fails, the result is 2
        // and the fourth is never started.
        int solved = levels.TakeWhile(level => Solve(session, level, output)).Count();
        bool ended = session.Find(LevelSuccessMessageBox.AllSolvedBoxName) is not null;
        output.WriteLine($"{solved} of {levels.Length} levels solved");
        return solved == levels.Length && ended && session.Errors.Length == 0;
    }

    private static bool Solve(Session session, LevelData level, TextWriter output)
    {
        LevelScripts.Solution(level).Play(session);
        bool solved = session.WaitForSuccess() && session.PlayScreen.CurUnlockIndex == level.LevelIndex;
        output.WriteLine($"{level.LevelIndex,3} {level.LevelFormet,-20} {(solved ? "solved" : "NOT SOLVED")}");
        if (solved)
        {
            session.Click($"{LevelSuccessMessageBox.BoxName}/Card/Next");
            session.BeginRiddle();
        }

        return solved;
    }
}
