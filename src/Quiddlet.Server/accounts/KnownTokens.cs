using System.Collections.Concurrent;

namespace Quiddlet.Server.Accounts;

/// <summary>
/// The players and sessions behind the access tokens of recent requests, so that a player's polls need not each ask the
/// database. Whatever ends a session or removes an access token calls <see cref="Forget"/> once its transaction is over,
/// and from then on nothing learnt before is used: an entry counts only while no removal has finished since the read that
/// it came from began. An entry also lapses with its token, and after a minute whatever happens.
/// </summary>
internal sealed class KnownTokens
{
    private const int MostKept = 100_000;
    private const long LifetimeMs = 60_000;

    private readonly ConcurrentDictionary<string, Entry> _entries = new();
    private long _removals;

    /// <summary>Taken before the database is read, and handed to <see cref="Keep"/> with what the read found.</summary>
    public long Removals => Interlocked.Read(ref _removals);

    public Caller? Find(string hash, string token, long now) =>
        _entries.TryGetValue(hash, out var entry) && entry.Removals == Removals && entry.GoodUntil > now
            ? new Caller(entry.UserId, entry.SessionId, token)
            : null;

    public void Keep(string hash, Caller caller, long? expiresAt, long removalsBefore, long now)
    {
        if (_entries.Count >= MostKept)
            _entries.Clear();
        _entries[hash] = new(caller.UserId, caller.SessionId, Math.Min(expiresAt ?? long.MaxValue, now + LifetimeMs), removalsBefore);
    }

    public void Forget()
    {
        Interlocked.Increment(ref _removals);
        _entries.Clear();
    }

    private sealed record Entry(string UserId, string SessionId, long GoodUntil, long Removals);
}
