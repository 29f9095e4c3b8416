namespace Zandrel.Web.Client.Loggers;

public interface ILogger
{
    void Write(string tag, string message);
}

public sealed class EmptyLogger : ILogger
{
    public void Write(string tag, string message)
    {
    }
}
