/*
 * Passes exceptions from presenters on to the engine's Log.
 */
namespace Zandrel.Presentation.Modules.Logger.EngineDelivery;

public sealed class EngineLogger : Presentation.ILogger
{
    public void LogError(Exception exception) => Log.Exception(exception);
}
