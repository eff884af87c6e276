/*
 * Takes formatted text at six levels, or a bare exception as Error or Fatal, which OstrelLogger
 * passes on without its level and class prefix.
 */
namespace Velmora;

/// <summary>A log with levels. Formats hold "{0}"-style placeholders.</summary>
public interface ILogger
{
    void Trace(string format, params object?[] args);

    void Info(string format, params object?[] args);

    void Debug(string format, params object?[] args);

    void Warn(string format, params object?[] args);

    void Error(string format, params object?[] args);

    void Fatal(string format, params object?[] args);

    void Error(Exception exception);

    void Fatal(Exception exception);
}
