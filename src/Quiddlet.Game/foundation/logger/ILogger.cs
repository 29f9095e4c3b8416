namespace Zandrel.Logger;

public interface ILogger
{
    void Debug(string message);

    void Debug(string tag, string message);

    void Info(string message);

    void Info(string tag, string message);

    void Error(string message);

    void Error(string tag, string message);
}
