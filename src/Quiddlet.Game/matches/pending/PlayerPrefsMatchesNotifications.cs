/*
 * Holds the current player's reminders in a list and mirrors it to one preference string.
 * LoadNotifications fills the list; after that, each update replaces the list and rewrites the
 * whole string. Format and Parse are each other's inverse, with the separators escaped inside text
 * fields, so they must be changed together.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;

namespace Zandrel.Core.TurnBased.Infrastructure;

/// <summary>Keeps each player's pending reminders as "tid;timestamp;opponent;match", joined by "|".</summary>
public sealed class PlayerPrefsMatchesNotifications(IPlayerPrefs playerPrefs, IUserProfileService userProfileService)
{
    private List<MatchNotification> _matchNotifications = [];
    /// <summary>
    /// Stays false until the first load and holds back saving until then.
    /// </summary>
    private bool _matchNotificationsLoaded;

    /// <summary>
    /// Contains the player's id, so players on one device have separate records. It is worked out
    /// at each use and needs a profile to be present.
    /// </summary>
    private string Key => $"{userProfileService.Get().Value.Id}-pending_match";

    /// <summary>
    /// Replaces the list in memory, so anything added to it before the load is gone.
    /// </summary>
    public void LoadNotifications()
    {
        _matchNotificationsLoaded = true;
        _matchNotifications = LoadMatchNotifications();
    }

    /// <summary>
    /// A missing key reads as an empty string and gives an empty list. Parse returns null for a
    /// broken record and OfType drops it, so one bad record doesn't cost the others.
    /// </summary>
    public List<MatchNotification> LoadMatchNotifications() =>
        [.. playerPrefs.GetString(Key, "").Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Parse).OfType<MatchNotification>()];

    public void AddMatchNotification(string tid, DateTime time, string opponentName, string matchId)
    {
        // Added to the list in place, then passed on as the new list, which saves every record
        // again.
        _matchNotifications.Add(new(tid, time, opponentName, matchId));
        UpdateAllMatchNotifications(_matchNotifications);
    }

    /// <summary>Does nothing before the first load, when it would overwrite records that were never read.</summary>
    public void UpdateAllMatchNotifications(List<MatchNotification> notifications)
    {
        if (!_matchNotificationsLoaded)
            return;

        _matchNotifications = notifications;
        playerPrefs.Set(Key, string.Join('|', notifications.Select(Format)));
    }

    /// <summary>
    /// Hands out the live list, not a copy: a caller's changes show here at once but are saved only
    /// through UpdateAllMatchNotifications.
    /// </summary>
    public List<MatchNotification> GetMatchNotifications() => _matchNotifications;

    /// <summary>
    /// The timestamp is a plain number and needs no escaping. An opponent called "A;B" is written
    /// as "A%3BB", so the record still splits into four fields.
    /// </summary>
    private static string Format(MatchNotification notification) =>
        string.Join(';', Escape(notification.Tid), notification.Timestamp, Escape(notification.OpponentName), Escape(notification.MatchId));

    private static MatchNotification? Parse(string record)
    {
        try
        {
            // The pattern matches exactly four fields. Any other count throws, and the catch below
            // treats it like a timestamp that isn't a number or is out of range.
            return record.Split(';') is [var tid, var timestamp, var opponentName, var matchId]
                ? new(Unescape(tid), timestamp, Unescape(opponentName), Unescape(matchId))
                : throw new FormatException("A record has four fields.");
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentOutOfRangeException)
        {
            Log.Warning($"Skipped a pending-match record: {error.Message}");
            return null;
        }
    }

    // Players choose their own names, and may put a separator in one.
    private static string Escape(string text) => text.Replace("%", "%25").Replace(";", "%3B").Replace("|", "%7C");

    /// <summary>
    /// Undoes Escape in reverse order, with the percent sign last. A name "%3B" is stored as
    /// "%253B" and comes back as "%3B"; restoring the percent sign first would turn it into ";".
    /// </summary>
    private static string Unescape(string text) => text.Replace("%7C", "|").Replace("%3B", ";").Replace("%25", "%");
}
