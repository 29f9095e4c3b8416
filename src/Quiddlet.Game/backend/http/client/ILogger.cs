namespace Zandrel.Web.Client.Loggers;

public interface ILogger
{
    /// <summary>Detail: whole requests and replies, masked.</summary>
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
