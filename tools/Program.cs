/*
 * Picks the verb whose usage begins with the first argument and runs it with the rest. The exit
 * code is 0 for success, 1 for a failed run or a listed exception, and 2 when no verb matches, as
 * with no arguments.
 */
using Velmora.Tools;

IVerb[] verbs =
[
    new ReplayVerb(), new SolveVerb(), new ShotsVerb(), new CheckVerb(), new BenchVerb(), new SoundsVerb(),
    new MonkeyVerb(), new ProgressVerb(), new TouchesVerb(),
];

if (verbs.FirstOrDefault(verb => verb.Usage.Split(' ')[0] == args.FirstOrDefault()) is not { } chosen)
{
    Console.Error.WriteLine("usage:");
    Array.ForEach(verbs, verb => Console.Error.WriteLine($"  ./tool {verb.Usage}"));
    return 2;
}

WarmUp.Begin();
try
{
    return chosen.Run(new CommandLine(chosen.Usage, args.Skip(1)), Console.Out) ? 0 : 1;
}
catch (Exception error)
    when (error is LaunchException or ContentException or ScriptException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"tool: {error.Message}");
    return 1;
}
