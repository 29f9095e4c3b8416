/*
 * Acts as both logging provider and logger, formatting the server's entries and handing them to
 * the given write action. Entries below Warning are dropped.
 */
using Microsoft.Extensions.Logging;
using LogEntry = Quiddlet.Engine.LogEntry;
using Severity = Quiddlet.Engine.LogLevel;

namespace Quiddlet.Desktop;

/// <summary>Puts the embedded server's warnings and errors in the game's log.</summary>
internal sealed class ServerLog(Action<LogEntry> write) : ILoggerProvider, ILogger
{
    /// <summary>
    /// One instance serves all categories, so the category name does not reach the log.
    /// </summary>
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
            return;

        // Critical has no level of its own here and is written as Error.
        var severity = logLevel == LogLevel.Warning ? Severity.Warning : Severity.Error;
        write(new LogEntry(severity, $"Server: {formatter(state, exception)}", exception?.ToString() ?? ""));
    }

    public void Dispose()
    {
    }
}
