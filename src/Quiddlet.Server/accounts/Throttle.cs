using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// Counts attempts by key in fixed windows of the injected clock, which the framework's limiters don't follow. Each bound (a
/// limit over a window) keeps its counts in a count-min sketch of a fixed size, made at its first use: whatever the number of
/// keys, memory doesn't grow, and nothing is ever evicted. A count can only come out too high, never too low.
/// </summary>
internal sealed class Throttle(TimeProvider clock, ServerSettings settings)
{
    private const int Rows = 4;

    // Keyed, so that nobody outside can work out which keys share a victim's cells.
    private readonly byte[] _secret = RandomNumberGenerator.GetBytes(32);
    private readonly Dictionary<(int Limit, TimeSpan Window), Sketch> _sketches = [];

    /// <summary>Counts one attempt, and refuses the request if it is one too many.</summary>
    /// <returns>What <see cref="Forgive"/> takes back.</returns>
    public Counted Count(string key, int limit, TimeSpan window) =>
        TryCount(key, limit, window) ?? throw TooMany();

    /// <summary>Like <see cref="Count"/>, but null instead of a refusal.</summary>
    public Counted? TryCount(string key, int limit, TimeSpan window)
    {
        var sketch = SketchFor(limit, window);
        var cells = sketch.CellsOf(key, _secret);
        lock (sketch)
        {
            // Read under the lock, so that a request that read the clock earlier can't take the window back and clear it.
            var epoch = clock.GetUtcNow().UtcTicks / window.Ticks;
            if (epoch > sketch.Epoch)
                sketch.Start(epoch);
            if (sketch.Estimate(cells) >= limit)
                return null;

            sketch.Add(cells);
            return new Counted(sketch, sketch.Epoch, cells);
        }
    }

    public static ApiException TooMany() => new(StatusCodes.Status429TooManyRequests, "Too many attempts. Try again later.");

    /// <summary>
    /// Takes back one attempt, which turned out to be the owner's own or was never judged. Only that attempt's own increments
    /// are undone, so no other key's count goes down; in a later window there is nothing left to take back.
    /// </summary>
    public static void Forgive(Counted? counted)
    {
        if (counted is not { Sketch: var sketch, Epoch: var epoch, Cells: var cells })
            return;

        lock (sketch)
        {
            if (sketch.Epoch == epoch)
                sketch.TakeBack(cells);
        }
    }

    private Sketch SketchFor(int limit, TimeSpan window)
    {
        lock (_sketches)
        {
            if (!_sketches.TryGetValue((limit, window), out var sketch))
                _sketches[(limit, window)] = sketch = Sketch.For(limit, settings.ThrottleSketchWidth);
            return sketch;
        }
    }

    /// <summary>One attempt as counted: its cells, in the window that it was counted in.</summary>
    internal sealed record Counted(Sketch Sketch, long Epoch, int[] Cells);

    /// <summary>Rows of counters; a key adds to one counter in each row, and its count is the least of them.</summary>
    internal abstract class Sketch(int width)
    {
        public long Epoch { get; private set; } = long.MinValue;

        /// <summary>Counters just wide enough to reach the limit, so that more of them fit in the same memory.</summary>
        public static Sketch For(int limit, int width) => limit switch
        {
            < byte.MaxValue => new Counters<byte>(width),
            < ushort.MaxValue => new Counters<ushort>(width),
            _ => new Counters<int>(width),
        };

        public int[] CellsOf(string key, byte[] secret)
        {
            Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
            HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(key), hash);
            var cells = new int[Rows];
            for (var row = 0; row < Rows; row++)
                cells[row] = (row * width) + (int)(BitConverter.ToUInt64(hash[(row * 8)..]) % (ulong)width);
            return cells;
        }

        /// <summary>A new window: every key starts again from nothing.</summary>
        public void Start(long epoch)
        {
            Clear();
            Epoch = epoch;
        }

        public abstract int Estimate(int[] cells);

        public abstract void Add(int[] cells);

        /// <summary>Undoes an <see cref="Add"/> of the same cells in the same window.</summary>
        public abstract void TakeBack(int[] cells);

        protected abstract void Clear();
    }

    /// <summary>
    /// A counter that is full stays full, taking back included: it stands for more than it can hold, and only counts that are
    /// too high are harmless.
    /// </summary>
    private sealed class Counters<T>(int width) : Sketch(width)
        where T : unmanaged, IBinaryInteger<T>, IMinMaxValue<T>
    {
        private readonly T[] _counters = new T[Rows * width];

        public override int Estimate(int[] cells) => int.CreateTruncating(cells.Min(cell => _counters[cell]));

        public override void Add(int[] cells)
        {
            foreach (var cell in cells)
            {
                if (_counters[cell] != T.MaxValue)
                    _counters[cell]++;
            }
        }

        public override void TakeBack(int[] cells)
        {
            foreach (var cell in cells)
            {
                if (_counters[cell] != T.MaxValue)
                    _counters[cell]--;
            }
        }

        protected override void Clear() => Array.Clear(_counters);
    }
}
