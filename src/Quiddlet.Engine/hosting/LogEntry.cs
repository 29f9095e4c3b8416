namespace Quiddlet.Engine;

public enum LogLevel
{
    /// <summary>Detail for whoever builds the game: whole requests and replies, the steps of a flow. Only a development build keeps it.</summary>
    Debug,

    /// <summary>What a player's support needs to know: where the player went, and what went wrong, in words.</summary>
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, string StackTrace = "");
