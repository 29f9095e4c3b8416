namespace Zandrel.Web.Utilities;

/// <summary>
/// How much the record of every player's kept changes may hold. Over it, other players lose their changes: a guest given up for a
/// login first, then the ones not seen for longest; the logged-in player's are never dropped for room.
/// </summary>
internal static class RecordBound
{
    /// <summary>How many changes, and how many bytes of them, the record holds before other players' changes are dropped.</summary>
    public const int MaxChanges = 1000;

    /// <inheritdoc cref="MaxChanges"/>
    public const long MaxBytes = 1_000_000;

    /// <summary>A player whose last change is older than this loses theirs first when the record is full.</summary>
    public static readonly TimeSpan Unseen = TimeSpan.FromDays(90);

    /// <summary>The changes to drop, player by player, with what to say of each player's loss.</summary>
    public static List<(List<QueuedChange> Dropped, string Why)> Over(IReadOnlyList<QueuedChange> changes, string user, DateTime now)
    {
        var count = changes.Count;
        var bytes = changes.Sum(each => SizeOf(each.Change));
        var over = new List<(List<QueuedChange>, string)>();
        if (user.Length == 0 || (count <= MaxChanges && bytes <= MaxBytes)) return over;

        var players = changes.Where(each => each.Change.User != user && each.State is ChangeState.Kept or ChangeState.SetAside)
            .GroupBy(each => each.Change.User)
            .OrderBy(player => player.Any(each => each.Change.IsGivenUp) ? 0 : 1)
            .ThenBy(player => player.Max(each => each.Change.KeptAt ?? DateTime.MinValue));
        foreach (var player in players)
        {
            var dropped = new List<QueuedChange>();
            foreach (var each in player)
            {
                if (count <= MaxChanges && bytes <= MaxBytes) break;
                count--;
                bytes -= SizeOf(each.Change);
                dropped.Add(each);
            }

            if (dropped.Count == 0) break;
            var seen = player.Max(each => each.Change.KeptAt ?? now);
            over.Add((dropped, player.Any(each => each.Change.IsGivenUp) ? "guest given up for a login"
                : now - seen > Unseen ? "player not seen for 90 days" : $"player last seen {seen:yyyy-MM-dd}"));
        }

        return over;
    }

    public static long SizeOf(PendingChange change) =>
        change.Url.Length + (change.Body?.Length ?? 0) + change.Headers.Sum(header => header.Key.Length + header.Value.Length) + change.Key.Length + 160;
}
