using Zandrel.Core.Missions.Domain;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications.Providers;

/// <summary>Reminds a player who has just left of a reward that they haven't claimed.</summary>
public sealed class MissionRewardClaimNotificationProvider(IMissionsRepository missions, TranslatorSource translator)
    : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        if (missions.Get().Any(mission => mission.IsComplete()))
            yield return Create("TID_noti_mission_claim_title", "TID_noti_mission_claim_msg", TimeSpan.FromMinutes(3));
    }
}
