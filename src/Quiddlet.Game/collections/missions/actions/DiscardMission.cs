/*
 * Swaps an active, discardable mission for another one. The check runs at the call, but the
 * requests and the change to the repository wait until the result is subscribed to.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Missions.Exception;

namespace Zandrel.Core.Missions.Domain;

public interface IDiscardMission
{
    /// <summary>Yields the mission that takes the discarded one's place.</summary>
    /// <exception cref="MissionValidationException">At the call, when the mission isn't active and discardable.</exception>
    IObservable<Mission> Execute(Mission missionToDiscard);
}

public sealed class DiscardMission(IMissionsApi api, IMissionsRepository repository, NotifyEvent notifyEvent, IGetMissions getMissions)
    : IDiscardMission
{
    public IObservable<Mission> Execute(Mission missionToDiscard)
    {
        if (!CanDiscard(missionToDiscard))
            throw new MissionValidationException();

        // The fetch comes first for its side effects, so missions completed meanwhile are reported
        // and stored; its list is ignored. With missions switched off it still yields an empty
        // list, and the discard goes ahead.
        return getMissions.Execute().SelectMany(_ => api.Discard(missionToDiscard.UserMissionProgressId)).Do(replacement =>
        {
            notifyEvent.Execute(missionToDiscard.Report(GameplayEventsProvider.MissionDismissed));
            repository.Replace(missionToDiscard, replacement);
        });
    }

    private static bool CanDiscard(Mission mission) => mission.IsDiscardable && mission.IsActive();
}
