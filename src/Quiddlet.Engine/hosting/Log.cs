namespace Quiddlet.Engine;

/// <summary>The console. Any thread may write to it, and listeners are called on that thread.</summary>
public static class Log
{
    public static event Action<LogEntry> MessageLogged
    {
        add => EngineHost.Current.MessageLogged += value;
        remove => EngineHost.Current.MessageLogged -= value;
    }

    /// <summary>Logs detail that only a development build keeps, so it may hold what a player's log must not: bodies, answers.</summary>
    public static void Debug(string message)
    {
        if (EngineHost.CurrentOrNone?.Options.IsDevelopmentBuild == true)
            Write(new(LogLevel.Debug, message));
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
