/*
 * Formats messages and hands them to the engine's log if their level is switched on. The plain
 * Info, Warning and Error calls go through their format overloads to Write, which alone compares
 * levels, while Exception goes straight to the engine and ignores the switch. The current level
 * sits in a Settings object that is fetched from the Registry at each access.
 */
using System.Globalization;

namespace Velmora.CommonComponent;

/// <summary>
/// The order matters, because Write compares the underlying numbers. At Warning (1), Error (0) and
/// Warning are written and Info (2) is dropped.
/// </summary>
public enum LogLevel
{
    Error,
    Warning,
    Info,
}

/// <summary>Writes to the engine's log, through a switch that is separate from that of the class loggers.</summary>
public static class Log
{
    /// <summary>The most detailed level that is still written.</summary>
    public static LogLevel LogLevel
    {
        get => Registry.Get<Settings>().level;
        set => Registry.Get<Settings>().level = value;
    }

    /// <summary>
    /// The message goes in as an argument and not as the format, so braces inside it are written as
    /// they stand.
    /// </summary>
    public static void Info(object? msg, SceneObject? context = null) => InfoFormat(context, "{0}", msg);

    /// <summary>
    /// Naming the argument selects the overload with a context; a bare null would also fit the
    /// string parameter of this one.
    /// </summary>
    public static void InfoFormat(string format, params object?[] args) => InfoFormat(context: null, format, args);

    public static void InfoFormat(SceneObject? context, string format, params object?[] args) =>
        Write(LogLevel.Info, Engine.Log.Info, context, format, args);

    public static void Warning(object? msg, SceneObject? context = null) => WarningFormat(context, "{0}", msg);

    public static void WarningFormat(string format, params object?[] args) => WarningFormat(context: null, format, args);

    public static void WarningFormat(SceneObject? context, string format, params object?[] args) =>
        Write(LogLevel.Warning, Engine.Log.Warning, context, format, args);

    public static void Error(object? msg, SceneObject? context = null) => ErrorFormat(context, "{0}", msg);

    public static void ErrorFormat(string format, params object?[] args) => ErrorFormat(context: null, format, args);

    public static void ErrorFormat(SceneObject? context, string format, params object?[] args) =>
        Write(LogLevel.Error, Engine.Log.Error, context, format, args);

    public static void Exception(Exception exception, SceneObject? context = null) => Engine.Log.Exception(exception, context);

    // Assertions are switched off at every level: they check nothing and write nothing.
    public static void Assert(bool condition, object? message = null, SceneObject? context = null) { }

    public static void AssertFormat(bool condition, string format, params object?[] args) { }

    public static void AssertFormat(bool condition, SceneObject? context, string format, params object?[] args) { }

    private static void Write(LogLevel level, Action<string, SceneObject?> write, SceneObject? context, string format, object?[] args)
    {
        // Formatting waits for this test, so a suppressed message builds no string, and a format
        // that does not match its arguments throws only while its level is on.
        if (LogLevel >= level)
        {
            write(string.Format(CultureInfo.InvariantCulture, format, args), context);
        }
    }

    private sealed class Settings
    {
        public LogLevel level = LogLevel.Info;
    }
}
