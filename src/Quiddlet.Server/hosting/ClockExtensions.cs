namespace Quiddlet.Server.Hosting;

internal static class ClockExtensions
{
    /// <summary>Milliseconds since 1970: the form of every stored moment, and of nearly every one that is sent.</summary>
    public static long NowMs(this TimeProvider clock) => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
