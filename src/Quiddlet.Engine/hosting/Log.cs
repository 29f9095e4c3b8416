namespace Quiddlet.Engine;

/// <summary>The console. Any thread may write to it, and listeners are called on that thread.</summary>
public static class Log
{
    public static event Action<LogEntry> MessageLogged
    {
        add => EngineHost.Current.MessageLogged += value;
        remove => EngineHost.Current.MessageLogged -= value;
    }

    /// <summary>Whether <see cref="Debug"/> keeps its lines. Any other build drops them, so a costly line is best not built at all.</summary>
    public static bool KeepsDebug => EngineHost.CurrentOrNone?.Options.IsDevelopmentBuild == true;

    /// <summary>Logs detail that only a development build keeps, so it may hold what a player's log must not: bodies, answers.</summary>
    public static void Debug(string message)
    {
        if (KeepsDebug)
            Write(new(LogLevel.Debug, message));
    }

    /// <inheritdoc cref="Debug(string)"/>
    public static void Debug(ref DebugLine message)
    {
        if (KeepsDebug)
            Write(new(LogLevel.Debug, message.ToStringAndClear()));
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>Logs an error that the caller has dealt with.</summary>
    public static void Exception(Exception error) =>
        Write(new(LogLevel.Exception, $"{error.GetType().Name}: {error.Message}", error.ToString()));

    /// <summary>Logs an error that nobody dealt with. Under the headless host it fails the test.</summary>
    public static void Unhandled(Exception error)
    {
        Exception(error);
        EngineHost.CurrentOrNone?.OnUnhandled(error);
    }

    /// <summary>Runs a callback whose failure must not take the frame with it.</summary>
    internal static void Guard(Action callback) => Guard(callback, static action => action());

    internal static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception error)
        {
            Unhandled(error);
        }
    }

    private static void Write(LogEntry entry) => EngineHost.CurrentOrNone?.MessageLogged?.Invoke(entry);
}
