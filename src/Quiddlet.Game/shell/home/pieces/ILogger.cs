namespace Zandrel.Presentation.Modules.Logger.Presentation;

/// <summary>Lets a presenter log a failure without knowing the engine.</summary>
public interface ILogger
{
    void LogError(Exception exception);
}
