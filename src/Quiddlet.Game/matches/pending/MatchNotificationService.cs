/*
 * Adds, lists and prunes the reminders kept in the store. LoadNotifications has to run first,
 * because the store doesn't save updates before that. Both clearing methods work on the whole
 * list: they filter it and hand the remainder back to be saved.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Infrastructure;

namespace Zandrel.Core.TurnBased.Services;

/// <summary>The records from which "your turn" notifications are scheduled.</summary>
public sealed class MatchNotificationService(PlayerPrefsMatchesNotifications store)
{
    public List<MatchNotification> GetMatchNotifications() => store.GetMatchNotifications();

    public void AddMatchNotification(string tid, DateTime time, string opponentName, string matchId) =>
        store.AddMatchNotification(tid, time, opponentName, matchId);

    /// <summary>
    /// Keeps only reminders still ahead, so one due exactly now is dropped. FindAll makes a new
    /// list, which then replaces the store's.
    /// </summary>
    public void ClearExpiredNotifications() =>
        store.UpdateAllMatchNotifications(GetMatchNotifications().FindAll(notification => notification.Time > Clock.Now));

    /// <summary>Drops the reminders of matches in which a person has already answered.</summary>
    public void ClearNotificationsForMatchesNotExpired(IEnumerable<Match> matches)
    {
        // It being the player's turn is taken as the sign that the opponent has answered. Matches
        // against bots are left out, so their reminders stay. A set keeps each lookup below cheap.
        var answered = matches.Where(match => !match.HasBot() && match.IsMyTurn()).Select(match => match.Id).ToHashSet();
        var notifications = GetMatchNotifications();
        // This is the store's own list, so the removal takes effect in memory at once and the
        // update below saves it.
        notifications.RemoveAll(notification => answered.Contains(notification.MatchId));
        store.UpdateAllMatchNotifications(notifications);
    }

    /// <summary>Completes without a value.</summary>
    public IObservable<Unit> LoadNotifications() => CreateObservable.FromAction(store.LoadNotifications)
        .IgnoreElements()
        .SelectError(error => new InitializationException("LoadNotifications", error));
}
