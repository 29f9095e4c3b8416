using Quiddlet.Server.Guards;

namespace Quiddlet.Server.Hosting;

/// <summary>
/// The clock of the moments that the bounds over a day store and count, and of the matches, whose every time follows from those
/// stored: time that only moves forward. It goes on as the server's clock does, by nothing when that steps back
/// (<see cref="SteadyClock"/>), and on to any later moment that a bound finds stored, as after a restart with the clock set
/// back: whatever is stored was stored at a moment that this clock had reached. So a row is never later than now, a refusal
/// ends within a day of it, and neither a step back nor a restart lifts a bound or lengthens it.
/// </summary>
internal sealed class DayClock(TimeProvider clock) : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly SteadyClock _steady = new(clock);

    /// <summary>How far stored moments have moved this clock on past the steady one, in ticks.</summary>
    private long _ahead;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_lock)
            return new DateTimeOffset(_steady.Ticks + _ahead, TimeSpan.Zero);
    }

    /// <summary>Now, in milliseconds since 1970, once moved on to <paramref name="stored"/> if that is later.</summary>
    public long NowAfter(long? stored)
    {
        lock (_lock)
        {
            var now = _steady.Ticks + _ahead;
            if (stored is { } moment && DateTimeOffset.FromUnixTimeMilliseconds(moment).UtcTicks is var reached && reached > now)
                (_ahead, now) = (_ahead + reached - now, reached);
            return new DateTimeOffset(now, TimeSpan.Zero).ToUnixTimeMilliseconds();
        }
    }
}
