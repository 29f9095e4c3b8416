namespace Zandrel.Core.WebClient;

public sealed class WebClientLogger(Zandrel.Logger.ILogger logger) : Web.Client.Loggers.ILogger
{
    // The tagged logger passes detail on to the console, which keeps it only in a development build.
    public bool KeepsDetail => Log.KeepsDebug;

    public void Write(string tag, string message) => logger.Debug(tag, message);

    public void Warn(string message) => Log.Warning(message);
}
