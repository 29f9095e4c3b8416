/*
 * Fetches through the backend and keeps the repository level with what it returns. The reporting
 * compares the new list with the stored one, so it has to run before Put overwrites the old
 * statuses.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Missions.Domain;

public interface IGetMissions
{
    IObservable<IReadOnlyList<Mission>> Execute();
}

/// <summary>Fetches the missions, reports those completed since the last fetch, and stores them.</summary>
public sealed class GetMissions(IMissionsApi api, IMissionsRepository repository, NotifyEvent notifyEvent, IFeature feature) : IGetMissions
{
    public IObservable<IReadOnlyList<Mission>> Execute() => feature.IsMissionsEnabled()
        ? api.Get().Do(NotifyMissionsSetToComplete).Do(repository.Put)
        : Observable.Return<IReadOnlyList<Mission>>([]);

    private void NotifyMissionsSetToComplete(IReadOnlyList<Mission> missions)
    {
        // Matched by progress id, because a fetch builds new Mission objects. One that the
        // repository doesn't hold isn't reported, so a first fetch into an empty repository
        // reports nothing.
        var unfinished = repository.Get().Where(known => !known.IsComplete()).Select(known => known.UserMissionProgressId).ToHashSet();
        foreach (var mission in missions.Where(each => each.IsComplete() && unfinished.Contains(each.UserMissionProgressId)))
            notifyEvent.Execute(mission.Report(GameplayEventsProvider.MissionCompleted));
    }
}
