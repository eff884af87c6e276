/*
 * Turns lines of text into delegates that drive a Session, and plays them in order. Parse splits
 * each line into words and Read picks the step by its name and word count, checking its arguments
 * at once, so a misspelt step fails before any has run. Objects named by a place are looked up
 * only when their step is played. Both stages run through At, which puts the file and line before
 * a ScriptException's message. UpToMove and FirstHalf copy a leading part of the steps into a new
 * script.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Velmora.Tools;

/// <summary>What a player does, one step a line; see docs/tool.md. All of it is read before any of it is played.</summary>
public sealed partial class InputScript
{
    /// <summary>
    /// Read finds the form to quote in an error by its first word, so each entry must begin with
    /// its step's name.
    /// </summary>
    private static readonly string[] forms =
    [
        "click P", "drag P P [P...]", "press P", "move P", "release", "rightclick P", "wheel P NOTCHES",
        "key NAME [SECONDS], key down NAME or key up NAME", "type TEXT", "wait SECONDS", "shot FILE [SCALE]",
    ];

    private readonly List<(string Where, Action<Session> Take, bool IsWait)> steps = [];

    public static InputScript Load(string file) => Parse(File.ReadAllText(file), file);

    public static InputScript Parse(string text, string file = "script")
    {
        var script = new InputScript();
        foreach (var (index, line) in text.Split('\n').Index())
        {
            string where = $"{file}:{index + 1}";
            // The test sees the raw match, quotes included, so a # inside quotes is text while a
            // bare word that starts with # ends the line. A \r left by Split is white space and
            // matches nothing.
            string[] words = [.. Word().Matches(line).TakeWhile(word => word.Value[0] != '#').Select(word => word.Groups["text"].Value)];
            if (words.Length > 0)
            {
                At(where, () => script.steps.Add((where, Read(words), words[0] == "wait")));
            }
        }

        return script;
    }

    public void Play(Session session) => steps.ForEach(step => At(step.Where, () => step.Take(session)));

    /// <summary>The steps other than waits. A script of waits alone is one move: there, waiting is the move.</summary>
    public int Moves => Math.Max(1, steps.Count(step => !step.IsWait));

    /// <summary>The steps up to the end of the given move, without the waits that follow it.</summary>
    public InputScript UpToMove(int moves)
    {
        // Each entry is the number of steps up to and including one move. For click, wait, click,
        // wait the ends are 1 and 3, so move 2 keeps the wait between the clicks but drops the
        // last. Without any move the whole script is taken; otherwise moves must lie from 0 to
        // Moves.
        int[] ends = [.. steps.Index().Where(step => !step.Item.IsWait).Select(step => step.Index + 1)];
        var part = new InputScript();
        part.steps.AddRange(steps.Take(moves == 0 ? 0 : ends.Length == 0 ? steps.Count : ends[moves - 1]));
        return part;
    }

    /// <summary>The first half of the steps, rounded down: a player who gives up part way.</summary>
    public InputScript FirstHalf()
    {
        var half = new InputScript();
        half.steps.AddRange(steps.Take(steps.Count / 2));
        return half;
    }

    /// <summary>
    /// Other exception types pass through without a position.
    /// </summary>
    private static void At(string where, Action action)
    {
        try
        {
            action();
        }
        catch (ScriptException error)
        {
            throw new ScriptException($"{where}: {error.Message}");
        }
    }

    /// <summary>
    /// The down and up cases must precede the one with seconds, which also has three words: "key
    /// down 2" presses the digit 2 and leaves it held. A known step with the wrong number of words
    /// reaches the last case, which quotes its form.
    /// </summary>
    private static Action<Session> Read(string[] words) => words switch
    {
        ["click", var at] => With(Place.Parse(at), (session, place) => session.Click(place)),
        ["drag", _, _, ..] => With(Array.ConvertAll(words[1..], Place.Parse), (session, way) => session.Drag(way[0], way[1..])),
        ["press", var at] => With(Place.Parse(at), (session, place) => session.Press(place)),
        ["move", var at] => With(Place.Parse(at), (session, place) => session.Move(place)),
        ["release"] => session => session.Release(),
        ["rightclick", var at] => With(Place.Parse(at), (session, place) => session.RightClick(place)),
        ["wheel", var at, var notches] =>
            With((Place: Place.Parse(at), Notches: Number(notches, -1000)), (session, turn) => session.Wheel(turn.Place, turn.Notches)),
        ["key", "down", var name] => With(KeyNamed(name), (session, key) => session.KeyDown(key)),
        ["key", "up", var name] => With(KeyNamed(name), (session, key) => session.KeyUp(key)),
        ["key", var name] => With(KeyNamed(name), (session, key) => session.PressKey(key)),
        ["key", var name, var seconds] =>
            With((Key: KeyNamed(name), Seconds: Number(seconds)), (session, hold) => session.PressKey(hold.Key, hold.Seconds)),
        ["type", _, ..] => session => session.Type(string.Join(' ', words[1..])),
        ["wait", var seconds] => With(Number(seconds), (session, time) => session.Wait(time)),
        ["shot", var file] => session => session.Shot(file),
        ["shot", var file, var scale] => With(Number(scale, 0.05f, 4), (session, size) => session.Shot(file, size)),
        _ => throw new ScriptException(
            forms.FirstOrDefault(form => form.Split(' ')[0] == words[0]) is { } form ? $"expected {form}" : $"unknown step '{words[0]}'"),
    };

    /// <summary>Binds a value that was read, and so checked, before the step is taken.</summary>
    private static Action<Session> With<T>(T value, Action<Session, T> step) => session => step(session, value);

    /// <summary>
    /// Both bounds are themselves allowed. NaN fails the comparisons and so is refused.
    /// </summary>
    private static float Number(string word, float least = 0, float most = 100_000) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out float number) && number >= least && number <= most
            ? number
            : throw new ScriptException($"'{word}' is not a number from {least} to {most}");

    /// <summary>
    /// A single digit is cast from its character code. Checking the names first keeps out numeric
    /// strings such as "27", which Enum.Parse would otherwise accept as values.
    /// </summary>
    private static Key KeyNamed(string name) => name switch
    {
        "Esc" or "esc" => Key.Escape,
        [>= '0' and <= '9'] => (Key)name[0],
        _ when Enum.GetNames<Key>().Contains(name, StringComparer.OrdinalIgnoreCase) => Enum.Parse<Key>(name, ignoreCase: true),
        _ => throw new ScriptException($"unknown key '{name}'"),
    };

    /// <summary>
    /// The quoted form is tried first and may be empty. A quote that is never closed falls to \S+
    /// and stays part of its word.
    /// </summary>
    [GeneratedRegex(""" "(?<text>[^"]*)" | (?<text>\S+) """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Word();
}
