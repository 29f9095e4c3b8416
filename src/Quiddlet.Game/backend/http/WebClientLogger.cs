/*
 * Passes the web client's messages to the given logger as debug lines, and its warnings to Log.
 */
namespace Zandrel.Core.WebClient;

public sealed class WebClientLogger(Zandrel.Logger.ILogger logger) : Web.Client.Loggers.ILogger
{
    public void Write(string tag, string message) => logger.Debug(tag, message);

    public void Warn(string message) => Log.Warning(message);
}
