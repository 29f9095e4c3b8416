namespace Quiddlet.Desktop;

/// <summary>The game cannot start, for a reason the player can mend. The message is the one line they are shown.</summary>
internal sealed class LaunchException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;

    public static LaunchException BadUsage(string message) => new($"{message} Try --help.", exitCode: 2);
}
