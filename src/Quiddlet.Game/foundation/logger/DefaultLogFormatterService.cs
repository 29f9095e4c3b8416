/*
 * Fills a configurable template to make one line of text from a message, its severity, the present
 * time and the caller's tag. EngineLogger asks for the line only after the filters have let the
 * message through.
 */
using System.Globalization;
using Zandrel.Logger.Settings;
using Zandrel.Logger.Severities;

namespace Zandrel.Logger;

public interface ILogFormatterService
{
    string FormatLog(LogCaller logCaller, string message, Severity severity);
}

/// <summary>
/// A placeholder that the template leaves out is simply not shown, since Replace then finds
/// nothing.
/// </summary>
public sealed class DefaultLogFormatterService(LogFormatSettings logFormatSettings) : ILogFormatterService
{
    // The message goes in last, so that nothing in it is taken for a placeholder.
    public string FormatLog(LogCaller logCaller, string message, Severity severity) => logFormatSettings.MessageFormat
        .Replace("{SEVERITY}", severity.ToString().ToUpperInvariant())
        .Replace("{TIMESTAMP}", Clock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture))
        .Replace("{LOG_TAG}", logCaller.GetTagForMessage(logFormatSettings.ShowCallerFullName))
        .Replace("{MESSAGE}", message);
}
