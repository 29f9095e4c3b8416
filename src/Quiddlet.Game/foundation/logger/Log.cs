/*
 * Forwards static calls to one shared logger, which is built from the default settings resource at
 * the first call unless SetLogger has supplied one. If building it throws, nothing is stored and
 * the next call tries again.
 */
using System.Runtime.CompilerServices;
using Zandrel.Logger.Builders;

namespace Zandrel.Logger;

/// <summary>The tagged logger for code that isn't handed one. Not to be confused with the engine's console, which it writes to.</summary>
public static class Log
{
    private static readonly PerRun<ILogger?> Current = new(() => null);

    private static ILogger Logger => Current.Value ??= EngineLoggerBuilder.Create().Build();

    public static void SetLogger(ILogger logger) => Current.Value = logger;

    /// <summary>
    /// The compiler fills in the line at the outer call, so it must be passed on: left out, the
    /// logger would receive the line of this forwarding call.
    /// </summary>
    public static void Debug(string message, [CallerLineNumber] int line = 0) => Logger.Debug(message, line);

    public static void Debug(string tag, string message, [CallerLineNumber] int line = 0) => Logger.Debug(tag, message, line);

    public static void Info(string message, [CallerLineNumber] int line = 0) => Logger.Info(message, line);

    public static void Info(string tag, string message, [CallerLineNumber] int line = 0) => Logger.Info(tag, message, line);

    public static void Error(string message, [CallerLineNumber] int line = 0) => Logger.Error(message, line);

    public static void Error(string tag, string message, [CallerLineNumber] int line = 0) => Logger.Error(tag, message, line);
}
