namespace Quiddlet.Server.Guards;

/// <summary>
/// How many password hashes each network, address and account had lately, and how often it asked for one, for
/// <see cref="HashingSlots"/> to hand the next slot to the one that had least. Each count fades to a third (1/e) in every
/// minute of the clock handed in, counted in time that only moves forward (<see cref="SteadyClock"/>): a clock set back fades
/// nothing and adds nothing. Used only under the slots' lock.
/// </summary>
/// <remarks>
/// At most <paramref name="capacity"/> are kept, whatever the number of addresses and accounts that ask: past it, the half
/// whose counts stand lowest are forgotten, and count as one that never hashed nor asked, which is what they nearly were.
/// Those that only asked go first, however recently, as a flood of never-seen addresses asks as fast as it sends; the slots
/// hand out a few dozen hashes a second at most, so those forgotten that had hashed have mostly faded for minutes.
/// </remarks>
internal sealed class RecentHashes(TimeProvider clock, int capacity = RecentHashes.DefaultCapacity)
{
    public const int DefaultCapacity = 16_384;

    private static readonly double Fade = TimeSpan.FromMinutes(1).Ticks;

    private readonly SteadyClock _steady = new(clock);
    private readonly Dictionary<string, Faded> _counts = [];
    private long _hashes;

    /// <summary>Now, in ticks of time that only moves forward: the moment that <see cref="Of"/> reads counts at.</summary>
    public long Now => _steady.Ticks;

    /// <summary>How many are kept, at most the capacity.</summary>
    public int Kept => _counts.Count;

    /// <summary>
    /// The hashes that it had lately and the times that it asked for one, each weighed by how long ago: one now weighs 1, one a
    /// minute ago 0.37; and when it last hashed, counted in hashes (never, or not lately, is -1). They order those that wait.
    /// </summary>
    public (double Hashes, double Asks, long Last) Of(string key, long now) =>
        _counts.TryGetValue(key, out var count) ? (count.Hashes(now), count.Asks(now), count.Last) : (0, 0, -1);

    /// <summary>One more ask for a slot, for each of them: had or waited for, and turned away or not.</summary>
    public void Ask(IEnumerable<string> keys) => Add(keys, hashed: false);

    /// <summary>One hash more for each of them.</summary>
    public void Count(IEnumerable<string> keys) => Add(keys, hashed: true);

    private void Add(IEnumerable<string> keys, bool hashed)
    {
        var (now, all) = (Now, keys.ToList());
        var hash = hashed ? ++_hashes : -1;
        if (_counts.Count + all.Count > capacity)
            Forget(now);

        foreach (var key in all)
        {
            if (!_counts.TryGetValue(key, out var count))
                _counts[key] = count = new Faded();
            count.Add(now, hash);
        }
    }

    private void Forget(long now)
    {
        var least = _counts.OrderBy(pair => (pair.Value.Hashes(now), pair.Value.Asks(now))).Take(_counts.Count / 2).Select(pair => pair.Key).ToList();
        foreach (var key in least)
            _counts.Remove(key);
    }

    private sealed class Faded
    {
        private double _hashes;
        private double _asks;
        private long _at;

        public long Last { get; private set; } = -1;

        public double Hashes(long now) => _hashes * Faded.By(now - _at);

        public double Asks(long now) => _asks * Faded.By(now - _at);

        /// <param name="hash">The hash's number, or -1 for an ask.</param>
        public void Add(long now, long hash)
        {
            (_hashes, _asks, _at) = (Hashes(now), Asks(now), now);
            if (hash < 0)
            {
                _asks++;
            }
            else
            {
                _hashes++;
                Last = hash;
            }
        }

        private static double By(long ticks) => Math.Exp(-ticks / Fade);
    }
}
