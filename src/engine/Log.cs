/*
 * Pairs each message with its level and passes it to the sink at once, on the caller's thread;
 * with a null sink no entry is made.
 */
namespace Ostrel.Engine;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>The app's console. The host decides where the lines go.</summary>
public sealed class Log(Action<LogEntry>? sink)
{
    public void Info(string message) => sink?.Invoke(new LogEntry(LogLevel.Information, message));

    public void Warning(string message) => sink?.Invoke(new LogEntry(LogLevel.Warning, message));

    public void Error(string message) => sink?.Invoke(new LogEntry(LogLevel.Error, message));
}
