/*
 * Lets a seeded monkey loose for a number of steps, then prints its coverage and either the fault
 * it returned or the seed and step count; it succeeds only when no fault came back.
 */
namespace Velmora.Tools;

/// <summary>Sets a <see cref="Monkey"/> on the game, and says where it has been.</summary>
internal sealed class MonkeyVerb : IVerb
{
    public string Usage => "monkey [--steps N] [--seed N] [--verbose]";

    public bool Run(CommandLine arguments, TextWriter output)
    {
        int steps = arguments.FindNumber("--steps") ?? 20_000;
        int seed = arguments.FindNumber("--seed") ?? 1;
        using var monkey = new Monkey(seed, arguments.Find("--verbose") is null ? TextWriter.Null : output);
        string? fault = monkey.Run(steps);
        output.WriteLine(monkey.Coverage);
        output.WriteLine(fault ?? $"seed {seed}: {steps} steps, no fault");
        return fault is null;
    }
}
