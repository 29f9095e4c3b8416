using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>How often a player may ask for something: <see cref="AtOnce"/> back to back, then <see cref="PerMinute"/> a minute.</summary>
internal sealed record Rate(string Name, Func<ServerSettings, int> PerMinute, Func<ServerSettings, int> AtOnce)
{
    public static readonly Rate TakenReads = new("reads of what was taken", settings => settings.TakenReadsPerMinute, settings => settings.TakenReadsAtOnce);
}

/// <summary>
/// Paces each player's requests of one <see cref="Rate"/>: a bucket of <see cref="Rate.AtOnce"/> requests, which refills at
/// <see cref="Rate.PerMinute"/>, counted in time that only moves forward (<see cref="SteadyClock"/>). Unlike a count over a
/// window, it never lets a window's worth go back to back: a flood is held to the steady rate after its first burst, and so is
/// the work that it makes. A player whose bucket is full again is forgotten, so what is kept is at most one entry for each
/// player who asked lately.
/// </summary>
/// <remarks>
/// Each player's bucket is kept as the time at which it will be full again: each request moves that time on by the interval
/// between two requests at the steady rate, and a request that would move it beyond a burst's worth of intervals from now is
/// refused. A request takes its place as it comes, so that requests in parallel can't all slip through before any of them is
/// counted, and gives it back if it turns out bad.
/// </remarks>
internal sealed class Pace(TimeProvider clock, Rate rate, ServerSettings settings)
{
    private readonly SteadyClock _steady = new(clock);
    private readonly long _interval = TimeSpan.FromMinutes(1).Ticks / rate.PerMinute(settings);
    private readonly int _atOnce = rate.AtOnce(settings);

    /// <summary>For each player, when their bucket will be full again. Touched under its own lock.</summary>
    private readonly Dictionary<string, long> _fullAt = [];
    private int _keptAfterSweep;

    public Rate Rate => rate;

    /// <returns>Whether the request may go ahead, having taken its place; <see cref="Until"/> tells when a refused one may.</returns>
    public bool TryTake(string player)
    {
        lock (_fullAt)
        {
            var now = _steady.Ticks;
            var fullAt = _fullAt.GetValueOrDefault(player, now);
            if (Beyond(fullAt, now) > 0)
                return false;

            _fullAt[player] = Math.Max(fullAt, now) + _interval;
            Sweep(now);
            return true;
        }
    }

    /// <summary>How long until the player may ask again: nothing if they may now.</summary>
    public TimeSpan Until(string player)
    {
        lock (_fullAt)
        {
            var now = _steady.Ticks;
            return TimeSpan.FromTicks(Math.Max(0, Beyond(_fullAt.GetValueOrDefault(player, now), now)));
        }
    }

    /// <summary>Gives back the place of a request that turned out bad, or was dropped before it was answered.</summary>
    public void GiveBack(string player)
    {
        lock (_fullAt)
        {
            if (_fullAt.TryGetValue(player, out var fullAt))
                _fullAt[player] = fullAt - _interval;
        }
    }

    /// <summary>By how much one more request would take the bucket beyond a burst's worth: how long it has to wait.</summary>
    private long Beyond(long fullAt, long now) => Math.Max(fullAt, now) + _interval - now - (_atOnce * _interval);

    // Once the players kept have doubled, those whose buckets are full again go: the work of a sweep is paid for by the
    // requests that came since the last.
    private void Sweep(long now)
    {
        if (_fullAt.Count <= (2 * _keptAfterSweep) + 64)
            return;

        foreach (var (player, fullAt) in _fullAt)
        {
            if (fullAt <= now)
                _fullAt.Remove(player);
        }

        _keptAfterSweep = _fullAt.Count;
    }
}
