namespace Velmora.Brenhold;

/// <summary>A general message from the Java side: the name of a handler, and its argument.</summary>
public sealed class JavaMessage
{
    public string? method;
    public string? args;

    internal static void Dispatch(string json, IReadOnlyDictionary<string, Action<string>>? handlers, bool warnIfUnhandled)
    {
        if (!JavaJson.TryRead<JavaMessage>(json, out var message))
        {
            return;
        }

        if (handlers?.GetValueOrDefault(message.method ?? "") is { } handler)
        {
            handler(message.args ?? "");
        }
        else if (warnIfUnhandled)
        {
            Log.Warning($"Unhandled message, method={message.method}, args={message.args}");
        }
    }
}
