namespace Quiddlet.Server.Guards;

/// <summary>
/// The server's clock as the bounds count it: time that only moves forward. It starts at the clock's first reading and goes on
/// by as much as the clock moves forward from each reading to the next; a step back moves it by nothing, and it goes on from
/// there as the clock does. So a window that a bound counted in ends when it would have ended had the clock not stepped, and
/// every count and every <c>Retry-After</c> read from it stays true across the step.
/// </summary>
internal sealed class SteadyClock(TimeProvider clock)
{
    private readonly Lock _lock = new();
    private long _lastRead = long.MinValue;
    private long _now;

    /// <summary>Now, in ticks: the clock's own until it first steps back, and from then on behind it by every step back taken out.</summary>
    public long Ticks
    {
        get
        {
            lock (_lock)
            {
                var read = clock.GetUtcNow().UtcTicks;
                if (_lastRead == long.MinValue)
                    _now = read;
                else if (read > _lastRead)
                    _now += read - _lastRead;
                _lastRead = read;
                return _now;
            }
        }
    }
}
