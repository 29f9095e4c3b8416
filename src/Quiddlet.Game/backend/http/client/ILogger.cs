namespace Zandrel.Web.Client.Loggers;

public interface ILogger
{
    /// <summary>The client's line for each request, reply and failure, masked; with headers and bodies in a development build.</summary>
    void Write(string tag, string message);

    /// <summary>A request that failed, in a line that a player's log keeps. It holds no body.</summary>
    void Warn(string message)
    {
    }
}

public sealed class EmptyLogger : ILogger
{
    public void Write(string tag, string message)
    {
    }
}
