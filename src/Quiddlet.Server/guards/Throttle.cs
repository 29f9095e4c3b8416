using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Guards;

/// <summary>
/// Counts attempts by key in fixed windows of the injected clock, which the framework's limiters don't follow, counted in time
/// that only moves forward (<see cref="SteadyClock"/>), so that a clock that steps back neither lifts nor lengthens a bound.
/// Keys that a stranger can make up (an address, an e-mail address) count in a count-min sketch of a fixed size, one for each bound, made
/// at its first use: whatever the number of keys, memory doesn't grow, and nothing is ever evicted. Such a count can only come
/// out too high. What an account does itself, and what it does from the addresses that it signs in from, counts exactly, in
/// memory bounded by the accounts there are, so no flood of other keys can ever raise it.
/// </summary>
/// <remarks>
/// A request first holds a place in each bound that it meets, and the request counts only once it has gone through: one that
/// a bound refuses, or that turns out bad, adds to none. Places held at once count against the limit, so requests in parallel
/// can't all slip through before any of them is counted.
/// </remarks>
internal sealed class Throttle(TimeProvider clock, ServerSettings settings)
{
    private const int Rows = 4;

    // Keyed, so that nobody outside can work out which keys share a victim's cells.
    private readonly byte[] _secret = RandomNumberGenerator.GetBytes(32);
    private readonly SteadyClock _steady = new(clock);
    private readonly Dictionary<string, Sketch> _sketches = [];
    private readonly Exact _exact = new(settings.KnownAddressesPerPlayer + settings.KnownDevicesPerPlayer + 1);

    /// <summary>A key that anyone could make up, from the bound's own fields, each kept apart from the others.</summary>
    public Place Anyone(Bound bound, params string[] fields)
    {
        var sketch = SketchFor(bound);
        var (id, cells) = sketch.CellsOf(fields, _secret);
        return new InSketch(this, bound, sketch, id, cells);
    }

    /// <summary>The count of one account, there, which only it and the bound's own requests add to.</summary>
    public Place Own(Bound bound, string account, string address = "") => new Exactly(this, bound, _exact, (bound.Name, account, address));

    /// <summary>Holds a place in each bound, or refuses the request and holds none.</summary>
    /// <exception cref="ApiException">429, with the end of the window of the first bound that is full.</exception>
    public Held Hold(params Place[] places) => TryHold(places, out var full) ?? throw TooMany(full!);

    /// <summary>Like <see cref="Hold"/>, but null instead of a refusal.</summary>
    public Held? TryHold(params Place[] places) => TryHold(places, out _);

    /// <summary>A refusal by this bound, which says when its window ends.</summary>
    public ApiException TooMany(Bound bound)
    {
        var now = Now;
        return ApiException.TooMany("Too many attempts. Try again later.", TimeSpan.FromTicks(((EpochOf(bound) + 1) * bound.Window.Ticks) - now));
    }

    private Held? TryHold(Place[] places, out Bound? full)
    {
        var held = new Held();
        foreach (var place in places)
        {
            if (place.TryHold() is not { } epoch)
            {
                held.Dispose();
                full = place.Bound;
                return null;
            }

            held.Add(place, epoch);
        }

        full = null;
        return held;
    }

    private int LimitOf(Bound bound) => bound.Limit(settings);

    private long Now => _steady.Ticks;

    private long EpochOf(Bound bound) => Now / bound.Window.Ticks;

    private Sketch SketchFor(Bound bound)
    {
        lock (_sketches)
        {
            if (!_sketches.TryGetValue(bound.Name, out var sketch))
                _sketches[bound.Name] = sketch = Sketch.For(bound.Limit(settings), settings.ThrottleSketchWidth);
            return sketch;
        }
    }

    /// <summary>A count that a request may hold a place in. One that isn't judged never refuses, but is held and counted.</summary>
    internal abstract record Place(Throttle Throttle, Bound Bound)
    {
        public bool Judged { get; init; } = true;

        public Place Unjudged() => this with { Judged = false };

        protected int Limit => Throttle.LimitOf(Bound);

        protected long Epoch => Throttle.EpochOf(Bound);

        /// <returns>The window that the place was held in, or null if the bound is full.</returns>
        public abstract long? TryHold();

        /// <summary>Gives the place up, and counts the attempt in the window of now if it went through.</summary>
        public abstract void Settle(long heldIn, bool counts);
    }

    /// <summary>The places of one request, given up when disposed unless it was counted first.</summary>
    internal sealed class Held : IDisposable
    {
        private readonly List<(Place Place, long Epoch)> _places = [];
        private bool _settled;

        public void Add(Place place, long epoch) => _places.Add((place, epoch));

        /// <summary>The request went through: it counts in every bound that it held a place in.</summary>
        public void Count() => Settle(counts: true);

        public void Dispose() => Settle(counts: false);

        private void Settle(bool counts)
        {
            if (_settled)
                return;

            _settled = true;
            foreach (var (place, epoch) in _places)
                place.Settle(epoch, counts);
        }
    }

    private sealed record InSketch(Throttle Throttle, Bound Bound, Sketch Sketch, UInt128 Id, int[] Cells) : Place(Throttle, Bound)
    {
        public override long? TryHold()
        {
            lock (Sketch)
            {
                // Read under the lock, so that a request that read the clock earlier can't take the window back and clear it:
                // one that read it earlier may find the sketch in a later window, and holds its place in that one, so that it
                // is let go again.
                Sketch.MoveTo(Epoch);
                var epoch = Sketch.Epoch;
                if (Judged && Sketch.Estimate(Cells) + Sketch.HeldFor(Id) >= Limit)
                    return null;

                Sketch.Hold(Id);
                return epoch;
            }
        }

        public override void Settle(long heldIn, bool counts)
        {
            lock (Sketch)
            {
                if (Sketch.Epoch == heldIn)
                    Sketch.Release(Id);
                if (!counts)
                    return;

                Sketch.MoveTo(Epoch);
                Sketch.Add(Cells);
            }
        }
    }

    private sealed record Exactly(Throttle Throttle, Bound Bound, Exact Table, (string, string, string) Key) : Place(Throttle, Bound)
    {
        public override long? TryHold()
        {
            lock (Table)
            {
                var epoch = Epoch;
                var count = Table.Find(Key, epoch);
                if (Judged && (count?.Counted ?? 0) + (count?.Held ?? 0) >= Limit)
                    return null;

                Table.At(Key, epoch, Bound.Window, Throttle.Now).Held++;
                return epoch;
            }
        }

        public override void Settle(long heldIn, bool counts)
        {
            lock (Table)
            {
                if (Table.Find(Key, heldIn) is { Held: > 0 } held)
                    held.Held--;
                if (counts)
                    Table.Count(Key, Epoch, Bound.Window, Throttle.Now);
                else
                    Table.DropIfEmpty(Key);
            }
        }
    }

    /// <summary>
    /// Exact counts, each in the window that it was last counted in. Touched under its own lock only. Only what went through
    /// stays, and for each bound and account only the places (addresses, devices) counted last, as many as an account has.
    /// </summary>
    private sealed class Exact(int placesPerAccount)
    {
        private readonly Dictionary<(string Bound, string Account, string Address), Count> _counts = [];
        private readonly Dictionary<(string Bound, string Account), List<string>> _places = [];
        private int _tidyAt = 1024;

        /// <summary>The key's count in this window, if it has one.</summary>
        public Count? Find((string, string, string) key, long epoch) =>
            _counts.GetValueOrDefault(key) is { } count && count.Epoch == epoch ? count : null;

        /// <summary>The key's count in this window: one from an earlier window starts again from nothing.</summary>
        public Count At((string Bound, string Account, string Address) key, long epoch, TimeSpan window, long now)
        {
            if (!_counts.TryGetValue(key, out var count))
            {
                Tidy(now);
                _counts[key] = count = new Count { Epoch = epoch, Window = window };
                PlacesOf(key).Add(key.Address);
            }
            else if (count.Epoch < epoch)
            {
                (count.Epoch, count.Counted, count.Held) = (epoch, 0, 0);
            }

            count.Touched = now;
            return count;
        }

        /// <summary>Counts one that went through. A place counted for the first time may take the room of another.</summary>
        public void Count((string Bound, string Account, string Address) key, long epoch, TimeSpan window, long now)
        {
            var count = At(key, epoch, window, now);
            if (count.Counted++ == 0)
                MakeRoom(key);
        }

        /// <summary>A count that nothing went through for, and that nothing holds, is of no use.</summary>
        public void DropIfEmpty((string Bound, string Account, string Address) key)
        {
            if (_counts.GetValueOrDefault(key) is { Counted: 0, Held: 0 })
                Remove(key);
        }

        // An account that is counted at more places than it can have known ones gives up the one counted longest ago: that
        // place is no longer one that it signed in from lately, so what comes from there is held as anyone's.
        // Only a count that went through does so: a request that is refused, or still under way, takes nobody's room.
        private void MakeRoom((string Bound, string Account, string Address) key)
        {
            var places = PlacesOf(key);
            if (places.Count > placesPerAccount
                && places.Where(place => place != key.Address)
                    .Select(place => (Place: place, Count: _counts[(key.Bound, key.Account, place)]))
                    .Where(entry => entry.Count.Held == 0).MinBy(entry => entry.Count.Touched) is { Place: { } oldest })
            {
                Remove((key.Bound, key.Account, oldest));
            }
        }

        private List<string> PlacesOf((string Bound, string Account, string Address) key)
        {
            if (!_places.TryGetValue((key.Bound, key.Account), out var places))
                _places[(key.Bound, key.Account)] = places = [];
            return places;
        }

        private void Remove((string Bound, string Account, string Address) key)
        {
            _counts.Remove(key);
            if (_places.TryGetValue((key.Bound, key.Account), out var places) && places.Remove(key.Address) && places.Count == 0)
                _places.Remove((key.Bound, key.Account));
        }

        // Counts of windows gone by are dropped once there are twice as many as after the last tidying, so that the table
        // holds only the accounts counted lately. A window is at least a minute, so one left over here is at most that old.
        private void Tidy(long now)
        {
            if (_counts.Count < _tidyAt)
                return;

            foreach (var (key, _) in _counts.Where(pair => pair.Value.EndsAt <= now && pair.Value.Held == 0).ToList())
                Remove(key);
            _tidyAt = Math.Max(1024, 2 * _counts.Count);
        }
    }

    private sealed class Count
    {
        public long Epoch { get; set; }

        public TimeSpan Window { get; init; }

        /// <summary>When the window that it was counted in is over, in ticks of the clock.</summary>
        public long EndsAt => (Epoch + 1) * Window.Ticks;

        public int Counted { get; set; }

        public int Held { get; set; }

        /// <summary>When it was last held or counted, in ticks of the clock.</summary>
        public long Touched { get; set; }
    }

    /// <summary>
    /// Rows of counters; a key adds to one counter in each row, and its count is the least of them. An addition raises only
    /// the counters at that least (a conservative update), so keys that share a counter with a busier one add nothing to it.
    /// </summary>
    private abstract class Sketch(int width)
    {
        private readonly Dictionary<UInt128, int> _held = [];

        public long Epoch { get; private set; } = long.MinValue;

        /// <summary>Counters just wide enough to reach the limit, so that more of them fit in the same memory.</summary>
        public static Sketch For(int limit, int width) => limit switch
        {
            < byte.MaxValue => new Counters<byte>(width),
            < ushort.MaxValue => new Counters<ushort>(width),
            _ => new Counters<int>(width),
        };

        /// <summary>Each field is written with its length before it, so that no two lists of fields read the same.</summary>
        public (UInt128 Id, int[] Cells) CellsOf(string[] fields, byte[] secret)
        {
            using var key = new MemoryStream();
            using (var writer = new BinaryWriter(key, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(fields.Length);
                foreach (var field in fields)
                    writer.Write(field);
            }

            Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
            HMACSHA256.HashData(secret, key.ToArray(), hash);
            var cells = new int[Rows];
            for (var row = 0; row < Rows; row++)
                cells[row] = (row * width) + (int)(BitConverter.ToUInt64(hash[(row * 8)..]) % (ulong)width);
            return (BitConverter.ToUInt128(hash), cells);
        }

        /// <summary>In a new window every key starts again from nothing, and places held in the last one are let go.</summary>
        public void MoveTo(long epoch)
        {
            if (epoch <= Epoch)
                return;

            Clear();
            _held.Clear();
            Epoch = epoch;
        }

        public int HeldFor(UInt128 id) => _held.GetValueOrDefault(id);

        public void Hold(UInt128 id) => _held[id] = HeldFor(id) + 1;

        public void Release(UInt128 id)
        {
            if (HeldFor(id) > 1)
                _held[id]--;
            else
                _held.Remove(id);
        }

        public abstract int Estimate(int[] cells);

        public abstract void Add(int[] cells);

        protected abstract void Clear();
    }

    /// <summary>A counter that is full stays full: it stands for more than it can hold.</summary>
    private sealed class Counters<T>(int width) : Sketch(width)
        where T : unmanaged, IBinaryInteger<T>, IMinMaxValue<T>
    {
        private readonly T[] _counters = new T[Rows * width];

        public override int Estimate(int[] cells) => int.CreateTruncating(Least(cells));

        public override void Add(int[] cells)
        {
            var least = Least(cells);
            if (least == T.MaxValue)
                return;

            foreach (var cell in cells)
            {
                if (_counters[cell] == least)
                    _counters[cell]++;
            }
        }

        protected override void Clear() => Array.Clear(_counters);

        private T Least(int[] cells) => cells.Min(cell => _counters[cell]);
    }
}
