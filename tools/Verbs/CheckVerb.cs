/*
 * Builds the content, runs the checks over it and tours the game in each language, then prints the
 * faults found and succeeds if there are none. Faults covers the content alone and needs no
 * session of its own.
 */
namespace Velmora.Tools;

/// <summary>Loads all content and lists what is wrong with it.</summary>
internal sealed class CheckVerb : IVerb
{
    private static readonly ICheck[] checks =
        [
            new StrictJsonCheck(), new PictureCheck(), new TextCheck(), new SoundCheck(), new ScreenCheck(), new SilentCheck(),
            new LevelCheck(), new KeyCheck(),
        ];

    public string Usage => "check [--level N]";

    public static string[] Faults(BuiltContent content) =>
        [.. content.Failures.Concat(checks.SelectMany(check => check.Faults(content))).Distinct()];

    public bool Run(CommandLine arguments, TextWriter output)
    {
        using var session = new Session(new SessionOptions { Scene = null });
        var content = new BuiltContent(session.App.Content);
        int? level = SessionOptions.LevelFrom(arguments);
        // Nothing runs here yet: the tours start when the array below is filled, after the
        // session's errors are read. They run in parallel, but AsOrdered keeps their faults in the
        // order of the languages.
        var seen = SessionOptions.Languages.AsParallel().AsOrdered().SelectMany(language => TourCheck.Faults(language, level));
        string[] faults = [.. Faults(content), .. session.Errors, .. seen.Distinct()];
        Array.ForEach(faults, output.WriteLine);
        output.WriteLine($"{content.Trees.DistinctBy(tree => tree.File).Count()} scenes and templates built, {faults.Length} faults");
        return faults.Length == 0;
    }
}
