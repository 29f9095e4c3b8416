namespace Zandrel.Web.Utilities;

/// <summary>
/// How much the record of every player's kept changes may hold, for everyone: the server keeps at least as many replies a player
/// (its <c>KeptRepliesPerPlayer</c>), so that no change on record outlives its reply there. Over it, other players lose their
/// changes first (a guest given up for a login, then the ones not seen for longest), and then the logged-in player's oldest.
/// Changes go as whole groups, a turn with its coins and XP, and never a group with a member on its way.
/// </summary>
internal static class RecordBound
{
    /// <summary>How many changes, and how many bytes of them, the record holds at the most.</summary>
    public const int MaxChanges = 1000;

    /// <inheritdoc cref="MaxChanges"/>
    public const long MaxBytes = 1_000_000;

    /// <summary>A player whose last change is older than this loses theirs first when the record is full.</summary>
    public static readonly TimeSpan Unseen = TimeSpan.FromDays(90);

    /// <summary>
    /// The groups to drop, in their order, with what to say of each loss. <paramref name="mayDrop"/> tells the states that a change
    /// may be dropped in; a group with a member in any other is kept whole.
    /// </summary>
    public static List<(List<QueuedChange> Dropped, string Why)> Over(IReadOnlyList<QueuedChange> changes, string user, DateTime now, Func<ChangeState, bool> mayDrop)
    {
        var count = changes.Count;
        var bytes = changes.Sum(each => SizeOf(each.Change));
        var over = new List<(List<QueuedChange>, string)>();
        if (user.Length == 0 || IsWithin()) return over;

        var others = changes.Where(each => each.Change.User != user)
            .GroupBy(each => each.Change.User)
            .OrderBy(player => player.Any(each => each.Change.IsGivenUp) ? 0 : 1)
            .ThenBy(player => player.Max(each => each.Change.KeptAt ?? DateTime.MinValue))
            .Select(player => (Groups: GroupsOf(player), Why: WhyOf(player)));
        foreach (var (groups, why) in others.Append((GroupsOf(changes.Where(each => each.Change.User == user)), "the logged-in player, the oldest first,")))
        {
            var dropped = new List<QueuedChange>();
            foreach (var group in groups.Where(group => group.TrueForAll(each => mayDrop(each.State))))
            {
                if (IsWithin()) break;
                count -= group.Count;
                bytes -= group.Sum(each => SizeOf(each.Change));
                dropped.AddRange(group);
            }

            if (dropped.Count > 0) over.Add((dropped, why));
            if (IsWithin()) break;
        }

        return over;

        bool IsWithin() => count <= MaxChanges && bytes <= MaxBytes;

        string WhyOf(IGrouping<string?, QueuedChange> player)
        {
            var seen = player.Max(each => each.Change.KeptAt ?? now);
            return player.Any(each => each.Change.IsGivenUp) ? "a guest given up for a login"
                : now - seen > Unseen ? "a player not seen for 90 days" : $"a player last seen {seen:yyyy-MM-dd}";
        }
    }

    public static long SizeOf(PendingChange change) =>
        change.Url.Length + (change.Body?.Length ?? 0) + change.Headers.Sum(header => header.Key.Length + header.Value.Length) + change.Key.Length + 160;

    /// <summary>A player's changes as groups that stand or fall together, in the order of each group's first member.</summary>
    private static List<List<QueuedChange>> GroupsOf(IEnumerable<QueuedChange> changes) =>
        [.. changes.GroupBy(each => each.Change.Leader ?? each.Change.Key).Select(group => group.ToList())];
}
