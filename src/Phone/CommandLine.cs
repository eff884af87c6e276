namespace Velmora.Phone;

/// <summary>A command's arguments, checked against its usage line, such as "replay SCRIPT [--data-dir DIR] [--quiet]".</summary>
public sealed class CommandLine
{
    private readonly Dictionary<string, string> values = [];

    public CommandLine(string usage, IEnumerable<string> arguments)
    {
        var operands = new Queue<string>(usage.Split(' ').Skip(1).TakeWhile(word => word[0] != '['));
        for (var rest = new Queue<string>(arguments); rest.TryDequeue(out string? word);)
        {
            if (!word.StartsWith("--", StringComparison.Ordinal))
            {
                values[operands.TryDequeue(out string? name) ? name : throw Misuse($"unexpected argument '{word}'")] = word;
            }
            else if (usage.Contains($"[{word}]", StringComparison.Ordinal))
            {
                values[word] = "";
            }
            else if (usage.Contains($"[{word} ", StringComparison.Ordinal))
            {
                // An option in its place was most likely meant as one: taken as a value, it would name a folder "--help".
                values[word] = rest.TryDequeue(out string? value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
                    ? value : throw Misuse($"{word} needs a value");
            }
            else
            {
                throw Misuse($"unknown option '{word}'");
            }
        }

        if (operands.TryPeek(out string? missing))
        {
            throw Misuse($"{missing} is missing");
        }

        LaunchException Misuse(string problem) => new($"{problem}; usage: {usage}");
    }

    /// <summary>An operand by its name in the usage line, such as "SCRIPT".</summary>
    public string this[string operand] => values[operand];

    /// <summary>An option's value, or null when it was not given.</summary>
    public string? Find(string option) => values.GetValueOrDefault(option);

    /// <summary>The same for an option that takes a whole number.</summary>
    public int? FindNumber(string option) => Find(option) switch
    {
        null => null,
        var text when int.TryParse(text, out int number) && number >= 0 => number,
        var text => throw new LaunchException($"{option}: '{text}' is not a number"),
    };
}
