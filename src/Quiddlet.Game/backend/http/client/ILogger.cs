namespace Zandrel.Web.Client.Loggers;

public interface ILogger
{
    /// <summary>Whether <see cref="Write"/> keeps its lines; if not, they are never worded.</summary>
    bool KeepsDetail => true;

    /// <summary>Detail: whole requests and replies, masked.</summary>
    void Write(string tag, string message);

    /// <summary>A request that failed, in a line that a player's log keeps. It holds no body.</summary>
    void Warn(string message)
    {
    }
}

public sealed class EmptyLogger : ILogger
{
    public bool KeepsDetail => false;

    public void Write(string tag, string message)
    {
    }
}
