using Zandrel.Logger.Builders;

namespace Zandrel.Logger;

/// <summary>The tagged logger for code that isn't handed one. Not to be confused with the engine's console, which it writes to.</summary>
public static class Log
{
    private static readonly PerRun<ILogger?> Current = new(() => null);

    private static ILogger Logger => Current.Value ??= EngineLoggerBuilder.Create().Build();

    public static void SetLogger(ILogger logger) => Current.Value = logger;

    public static void Debug(string message) => Logger.Debug(message);

    public static void Debug(string tag, string message) => Logger.Debug(tag, message);

    public static void Info(string message) => Logger.Info(message);

    public static void Info(string tag, string message) => Logger.Info(tag, message);

    public static void Error(string message) => Logger.Error(message);

    public static void Error(string tag, string message) => Logger.Error(tag, message);
}
