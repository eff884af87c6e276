namespace Velmora.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One line of the log; the context is the path of the scene object that it is about.</summary>
public readonly record struct LogEntry(LogKind Kind, string Message, string? Context = null)
{
    public Exception? Cause { get; init; }

    public bool IsError => Kind >= LogKind.Error;

    public override string ToString() => Context is null ? $"{Kind}: {Message}" : $"{Kind}: {Message} (at {Context})";
}

/// <summary>The engine's log. Lines go to the running application's sink.</summary>
public static class Log
{
    public static void Info(string message, SceneObject? context = null) => Write(LogKind.Info, message, context);

    /// <summary>For the lines behind a debug switch.</summary>
    public static void InfoIf(bool enabled, string message)
    {
        if (enabled)
        {
            Info(message);
        }
    }

    public static void Warning(string message, SceneObject? context = null) => Write(LogKind.Warning, message, context);

    public static void Error(string message, SceneObject? context = null) => Write(LogKind.Error, message, context);

    public static void Exception(Exception error, SceneObject? context = null) =>
        Write(LogKind.Exception, error is ContentException ? error.Message : error.ToString(), context, error);

    /// <summary>Runs a callback; an exception is logged and ends only that callback.</summary>
    public static void Guard(Action? callback, SceneObject? context = null)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception error)
        {
            Exception(error, context);
        }
    }

    /// <summary>The same without a closure, for callbacks that may run in every frame.</summary>
    public static void Guard<T>(Action<T> callback, T state, SceneObject? context = null)
    {
        try
        {
            callback(state);
        }
        catch (Exception error)
        {
            Exception(error, context);
        }
    }

    /// <summary>Calls each listener of an event in turn; an exception is logged and ends only that listener.</summary>
    public static void Raise(Action? listeners, SceneObject? context = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(static listener => listener(), listener, context);
        }
    }

    /// <inheritdoc cref="Raise(Action?, SceneObject?)"/>
    public static void Raise<T>(Action<T>? listeners, T value, SceneObject? context = null)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Guard(static heard => heard.Listener(heard.Value), (Listener: listener, Value: value), context);
        }
    }

    /// <summary>The default sink: errors go to the console, the rest is dropped.</summary>
    public static void ToConsole(LogEntry entry)
    {
        if (entry.IsError)
        {
            Console.Error.WriteLine(entry);
        }
    }

    private static void Write(LogKind kind, string message, SceneObject? context, Exception? cause = null) =>
        (Application.CurrentOrNone?.Config.Log ?? ToConsole)(new LogEntry(kind, message, context?.Path) { Cause = cause });
}
