using System.Diagnostics;
using System.Runtime.CompilerServices;
using Zandrel.Logger.Severities;
using EngineLog = Quiddlet.Engine.Log;

namespace Zandrel.Logger;

/// <summary>Writes tagged lines to the engine's console.</summary>
public sealed class EngineLogger(ILogValidatorService logValidatorService, ILogFormatterService logFormatterService) : ILogger
{
    public void Debug(string message, [CallerLineNumber] int line = 0) => Write(Severity.Debug, "", message, line);

    public void Debug(string tag, string message, [CallerLineNumber] int line = 0) => Write(Severity.Debug, tag, message, line);

    public void Info(string message, [CallerLineNumber] int line = 0) => Write(Severity.Info, "", message, line);

    public void Info(string tag, string message, [CallerLineNumber] int line = 0) => Write(Severity.Info, tag, message, line);

    public void Error(string message, [CallerLineNumber] int line = 0) => Write(Severity.Error, "", message, line);

    public void Error(string tag, string message, [CallerLineNumber] int line = 0) => Write(Severity.Error, tag, message, line);

    private void Write(Severity severity, string tag, string message, int line)
    {
        if (!logValidatorService.IsSeverityEnabled(severity)) return;

        var caller = new LogCaller(FindCallerClass(), line);
        caller.SetTag(tag);
        if (!logValidatorService.IsAllowedToLog(caller.GetTag(), severity)) return;

        // Debug and info lines alike go to the console's normal log, which a player's log keeps: the line itself names its
        // severity. What only a development build may keep is for the caller to leave out.
        var text = logFormatterService.FormatLog(caller, message, severity);
        if (severity == Severity.Error) EngineLog.Error(text);
        else EngineLog.Info(text);
    }

    // By type rather than by depth: the compiler is free to inline the frames in between. Without file information, which
    // would read the symbol files: the line comes from the compiler instead.
    private static Type FindCallerClass()
    {
        foreach (var frame in new StackTrace(fNeedFileInfo: false).GetFrames())
        {
            if (frame.GetMethod()?.DeclaringType is { } type && type != typeof(EngineLogger) && type != typeof(Log))
                return type;
        }

        return typeof(EngineLogger);
    }
}
