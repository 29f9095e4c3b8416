namespace Quiddlet.Server.Hosting;

/// <summary>Randomness for play, never for secrets. Each service has its own, so with a seed one can't shift another's draws.</summary>
internal sealed class Chance(int? seed)
{
    private readonly Random _random = seed is { } value ? new Random(value) : new Random();
    private readonly Lock _gate = new();

    /// <summary>Both ends included.</summary>
    public int Between(int min, int max)
    {
        lock (_gate)
            return _random.Next(min, max + 1);
    }

    public bool Happens(double probability)
    {
        lock (_gate)
            return _random.NextDouble() < probability;
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count - 1)];

    public T[] Shuffled<T>(IEnumerable<T> items)
    {
        var shuffled = items.ToArray();
        lock (_gate)
            _random.Shuffle(shuffled);
        return shuffled;
    }
}
