/*
 * Offers one reminder, a fixed number of minutes ahead, when at least one unfinished match awaits
 * the player's move.
 */
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Json;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Reminds a player who has just left that it is their turn somewhere.</summary>
public sealed class PendingMatchNotificationProvider(int minutes, TranslatorSource translator, IMatches matches) : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        // The count decides whether to remind and goes to the log; the text doesn't receive it.
        // With fewer than 360 minutes, the reminder is dropped by the six-hour limit that
        // LocalNotificationService applies during play.
        var pending = matches.GetAll().Count(match => match.IsMyTurn && !match.IsFinished);
        Log.Info($"Matches in my turn -> {pending}");
        if (pending > 0)
            yield return Create("TID_noti_qdx_pendingmatches_title", "TID_noti_qdx_pendingmatches_message", TimeSpan.FromMinutes(minutes));
    }

    protected override JsonObject GetPayload() => JsonObject.Create().Add("id", "pendingmatches");
}
