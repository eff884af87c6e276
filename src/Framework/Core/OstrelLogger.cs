using System.Globalization;

namespace Velmora;

/// <summary>One class's logger: tags each line with its level and the class's name, and hands it to the engine's log.</summary>
public sealed class OstrelLogger(Type type) : ILogger
{
    private readonly string typeName = type.FullName ?? type.Name;

    public enum LogLevel
    {
        Trace,
        Debug,
        Info,
        Warn,
        Error,
        Fatal,
    }

    /// <summary>The lowest level that is printed.</summary>
    public static LogLevel MinimumLevel
    {
        get => Filter.logLevel;
        set => Filter.logLevel = value;
    }

    /// <summary>When not empty, only classes whose full name contains this text print.</summary>
    public static string TypeFilter
    {
        get => Filter.typeFilter;
        set => Filter.typeFilter = value;
    }

    // Logging must also work where no application runs.
    private static Settings Filter => Application.CurrentOrNone is null ? new Settings() : Registry.Get<Settings>();

    public void Trace(string format, params object?[] args) => Write(LogLevel.Trace, format, args);

    public void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args);

    public void Debug(string format, params object?[] args) => Write(LogLevel.Debug, format, args);

    public void Warn(string format, params object?[] args) => Write(LogLevel.Warn, format, args);

    public void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args);

    public void Fatal(string format, params object?[] args) => Write(LogLevel.Fatal, format, args);

    public void Error(Exception exception) => Write(LogLevel.Error, exception);

    public void Fatal(Exception exception) => Write(LogLevel.Fatal, exception);

    /// <summary>A format may be pieced together from outside text with braces of its own; such a one is shown as it is.</summary>
    private static string Fill(string format, object?[]? args)
    {
        try
        {
            return args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, format, args) : format;
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private bool Prints(LogLevel level) => level >= MinimumLevel && typeName.Contains(TypeFilter, StringComparison.Ordinal);

    private void Write(LogLevel level, Exception exception)
    {
        if (Prints(level))
        {
            Log.Exception(exception);
        }
    }

    private void Write(LogLevel level, string format, object?[] args)
    {
        if (!Prints(level))
        {
            return;
        }

        string line = $"{level}|{typeName}|{Fill(format, args)}";
        switch (level)
        {
            case < LogLevel.Warn: Log.Info(line); break;
            case LogLevel.Warn: Log.Warning(line); break;
            default: Log.Error(line); break;
        }
    }

    private sealed class Settings
    {
        public LogLevel logLevel = LogLevel.Error;
        public string typeFilter = "";
    }
}
