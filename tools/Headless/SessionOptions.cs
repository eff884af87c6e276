using Velmora.Brenhold;

namespace Velmora.Tools;

/// <summary>How a <see cref="Session"/> begins. The defaults are a new player on an English phone.</summary>
public sealed record SessionOptions
{
    /// <summary>The names of the game's languages.</summary>
    public static readonly string[] Languages = Enum.GetNames<Language>();

    /// <summary>A folder that outlives the session; by default a temporary one is used.</summary>
    public string? DataFolder { get; init; }

    /// <summary>One of <see cref="Languages"/>, as if the player had chosen it earlier.</summary>
    public string? Language { get; init; }

    /// <summary>A scene's name, the path of a template to show alone ("Prefabs/…"), or null for an empty scene.</summary>
    public string? Scene { get; init; } = Handset.FirstScene;

    public int Seed { get; init; } = 1;

    /// <summary>Folders whose files hide shipped content of the same name.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [];

    /// <summary>A clock with another date or time zone.</summary>
    public SteppedClock? Clock { get; init; }

    /// <summary>Hears each log line as it is written.</summary>
    public Action<LogEntry>? Log { get; init; }

    internal static int? LevelFrom(CommandLine arguments) => arguments.FindNumber("--level");

    /// <summary>The options that the verbs share. Errors are printed, and with "--verbose" the whole log.</summary>
    internal static SessionOptions From(CommandLine arguments, TextWriter output) => new()
    {
        DataFolder = arguments.Find("--data-dir"),
        Language = arguments.Find("--language"),
        Scene = arguments.Find("--scene") ?? Handset.FirstScene,
        Log = line =>
        {
            if (line.IsError || arguments.Find("--verbose") is not null)
            {
                output.WriteLine(line);
            }
        },
    };
}
