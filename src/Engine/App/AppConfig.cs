using System.Reflection;

namespace Velmora.Engine;

/// <summary>Everything that differs between a run in a window, in a tool and in a test.</summary>
public sealed record AppConfig
{
    /// <summary>Where saves and preferences go.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Searched in order; the first folder that holds a file wins.</summary>
    public IReadOnlyList<string> ContentFolders { get; init; } = [ContentStore.FindShippedFolder()];

    /// <summary>The assemblies, besides the engine, whose components content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public string Version { get; init; } = "1.0.0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = new();

    public Action<LogEntry> Log { get; init; } = Engine.Log.ToConsole;
}
