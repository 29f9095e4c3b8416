namespace Zandrel.Web.Utilities;

/// <summary>
/// What an earlier version kept in the preferences for each player: read once per player, put first, and left there only until
/// the file holds it or its change is settled, whichever comes first.
/// </summary>
internal sealed class EarlierRecord(IChangeStore store)
{
    private readonly HashSet<string> _read = [];

    /// <summary>What the preferences hold for each player, that the file doesn't hold yet.</summary>
    private readonly Dictionary<string, List<PendingChange>> _left = [];

    /// <summary>The player's earlier changes that <paramref name="changes"/> lacks, the first time the player is seen; else none.</summary>
    public List<PendingChange> Take(string user, IReadOnlyList<QueuedChange> changes)
    {
        if (user.Length == 0 || !_read.Add(user)) return [];

        var earlier = store.ReadEarlier(user).FindAll(change => !changes.Any(each => each.Change.Key == change.Key));
        if (earlier.Count > 0) _left[user] = earlier;
        else store.KeepEarlier(user, []);
        return earlier;
    }

    /// <summary>The file holds every change now: the preferences need hold none of them.</summary>
    public void Written()
    {
        foreach (var user in _left.Keys) store.KeepEarlier(user, []);
        _left.Clear();
    }

    /// <summary>A settled change leaves the preferences too, whether or not the file could be written.</summary>
    public void Settled(PendingChange change)
    {
        if (change.User is not { } user || !_left.TryGetValue(user, out var left) || left.RemoveAll(each => each.Key == change.Key) == 0) return;
        store.KeepEarlier(user, left);
        if (left.Count == 0) _left.Remove(user);
    }
}
