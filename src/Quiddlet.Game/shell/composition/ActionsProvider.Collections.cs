/*
 * Supplies the mission and collection use cases, each created once and then shared through
 * Provider's registry. Some are built on others: GetCollectionItemProgress asks for
 * GetCollectionProgressStatus, which asks for GetCollectionFromXp. Such links must run one way,
 * because the registry stores an instance only after its factory returns, and a circle would
 * recurse without end.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    /// <summary>
    /// Filed under the class GetMissions, which the lambda returns, and not under the interface, so
    /// an IGetMissions set in the registry would not replace it.
    /// </summary>
    public static IGetMissions GetMissions() => Provider.GetOrInstanciate(() =>
        new GetMissions(ServiceProvider.MissionsApi(), ServiceProvider.MissionsRepository(), EventsProvider.NotifyEvent(), ServiceProvider.Feature()));

    /// <summary>
    /// Receives the shared GetMissions instance, so both use cases work through one object.
    /// </summary>
    public static IDiscardMission DiscardMission() => Provider.GetOrInstanciate(() =>
        new DiscardMission(ServiceProvider.MissionsApi(), ServiceProvider.MissionsRepository(), EventsProvider.NotifyEvent(), GetMissions()));

    public static PublishMissionEvent IncrementMissionProgress() => Provider.GetOrInstanciate(() =>
        new PublishMissionEvent(ServiceProvider.MissionsApi(), ServiceProvider.MissionsRepository(), ServiceProvider.Feature()));

    public static IClaimMissionReward ClaimMissionReward() => Provider.GetOrInstanciate(() => new ClaimMissionReward(
        ServiceProvider.MissionsApi(),
        ServiceProvider.WalletService(),
        ServiceProvider.ProgressionService(),
        ServiceProvider.MissionsRepository(),
        EventsProvider.NotifyEvent()));

    public static GetCollectionFromXp GetCollectionFromXp() => Provider.GetOrInstanciate(() => new GetCollectionFromXp(ServiceProvider.ProgressionService()));

    public static GetCollectionProgressStatus GetCollectionProgressStatus() =>
        Provider.GetOrInstanciate(() => new GetCollectionProgressStatus(GetCollectionFromXp(), ServiceProvider.ProgressionService()));

    /// <summary>
    /// Takes GetCollectionFromXp directly as well as through the progress status; both references
    /// lead to the same instance.
    /// </summary>
    public static GetCollectionItemProgress GetCollectionItemProgress() => Provider.GetOrInstanciate(() =>
        new GetCollectionItemProgress(ServiceProvider.ProgressionService(), GetCollectionProgressStatus(), GetCollectionFromXp()));

    public static LogUnlockedCollectionItem LogUnlockedCollectionItem() => Provider.GetOrInstanciate(() =>
        new LogUnlockedCollectionItem(GetCollectionFromXp(), EventsProvider.NotifyEvent(), ServiceProvider.UnlockedCollectibleItemService()));

    public static AddUnlockedCollectibleItemToRepository AddUnlockedCollectibleItemToRepository() => Provider.GetOrInstanciate(() =>
        new AddUnlockedCollectibleItemToRepository(ServiceProvider.UnlockedCollectibleItemService(), ServiceProvider.WonCollectibleItemRepository()));
}
