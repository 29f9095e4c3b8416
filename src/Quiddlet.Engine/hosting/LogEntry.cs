namespace Quiddlet.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "");
