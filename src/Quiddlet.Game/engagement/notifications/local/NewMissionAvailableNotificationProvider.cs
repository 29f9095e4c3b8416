/*
 * Offers at most one notification, for the waiting mission with the earliest start.
 */
using Zandrel.Core.Missions.Domain;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Due when the first waiting mission starts, unless that moment has passed.</summary>
public sealed class NewMissionAvailableNotificationProvider(IMissionsRepository missions, TranslatorSource translator)
    : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        var next = missions.Get().Where(mission => mission.IsWaiting()).MinBy(mission => mission.StartTime);
        // With no waiting mission, next is null and the comparison is false. Start times are
        // compared in UTC, so both reads must use UtcNow: at 10:00 UTC a 12:00 start gives two
        // hours.
        if (next?.StartTime > Clock.UtcNow)
            yield return Create("TID_noti_mission_new_title", "TID_noti_mission_new_msg", next.StartTime - Clock.UtcNow);
    }
}
