using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Core.Missions.Domain;

internal static class MissionExtensions
{
    /// <summary>Builds one of the mission analytics events, which all name the first reward.</summary>
    public static AnalyticEvent Report(this Mission mission, Func<string, MissionTier, Currency, long, AnalyticEvent> build) =>
        build(mission.MissionId, mission.Tier, mission.Rewards[0].Currency, mission.Rewards[0].Amount);

    public static void Replace(this IMissionsRepository repository, Mission old, Mission replacement)
    {
        repository.Remove(old.UserMissionProgressId);
        repository.Put(replacement);
    }
}
