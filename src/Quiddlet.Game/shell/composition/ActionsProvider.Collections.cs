using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    public static IGetMissions GetMissions() => Provider.GetOrInstanciate(() =>
        new GetMissions(ServiceProvider.MissionsApi(), ServiceProvider.MissionsRepository(), EventsProvider.NotifyEvent(), ServiceProvider.Feature()));

    public static IDiscardMission DiscardMission() => Provider.GetOrInstanciate(() =>
        new DiscardMission(ServiceProvider.MissionsApi(), ServiceProvider.MissionsRepository(), EventsProvider.NotifyEvent(), GetMissions()));

    public static PublishMissionEvent IncrementMissionProgress() => Provider.GetOrInstanciate(() =>
        new PublishMissionEvent(ServiceProvider.MissionsApi(), ServiceProvider.MissionsRepository(), ServiceProvider.Feature()));
}
