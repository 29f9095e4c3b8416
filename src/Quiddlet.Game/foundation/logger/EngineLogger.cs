using System.Diagnostics;
using Zandrel.Logger.Severities;
using EngineLog = Quiddlet.Engine.Log;

namespace Zandrel.Logger;

/// <summary>Writes tagged lines to the engine's console.</summary>
public sealed class EngineLogger(ILogValidatorService logValidatorService, ILogFormatterService logFormatterService) : ILogger
{
    public void Debug(string message) => Write(Severity.Debug, "", message);

    public void Debug(string tag, string message) => Write(Severity.Debug, tag, message);

    public void Info(string message) => Write(Severity.Info, "", message);

    public void Info(string tag, string message) => Write(Severity.Info, tag, message);

    public void Error(string message) => Write(Severity.Error, "", message);

    public void Error(string tag, string message) => Write(Severity.Error, tag, message);

    private void Write(Severity severity, string tag, string message)
    {
        if (!logValidatorService.IsSeverityEnabled(severity)) return;

        var caller = FindCaller();
        caller.SetTag(tag);
        if (!logValidatorService.IsAllowedToLog(caller.GetTag(), severity)) return;

        // Debug and info lines alike go to the console's normal log, which a player's log keeps: the line itself names its
        // severity. What only a development build may keep is for the caller to leave out.
        var line = logFormatterService.FormatLog(caller, message, severity);
        if (severity == Severity.Error) EngineLog.Error(line);
        else EngineLog.Info(line);
    }

    // By type rather than by depth: the compiler is free to inline the frames in between.
    private static LogCaller FindCaller()
    {
        foreach (var frame in new StackTrace(fNeedFileInfo: true).GetFrames())
        {
            if (frame.GetMethod()?.DeclaringType is { } type && type != typeof(EngineLogger) && type != typeof(Log))
                return new LogCaller(type, frame.GetFileLineNumber());
        }

        return new LogCaller(typeof(EngineLogger), 0);
    }
}
