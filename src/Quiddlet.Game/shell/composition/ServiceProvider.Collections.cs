/*
 * Assembles the services for missions and collectible items. Mission storage puts a preferences
 * repository around a memory one, while the collections themselves are a fixed table written here.
 * Unlocked items are worked out by a service that joins the player's progression with the items
 * from CollectionItemProvider.
 */
using Zandrel.Core.Collectibles;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Missions.Infraestructure;
using Zandrel.Core.Providers;
using Zandrel.Presentation.Modules.Collectibles;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static IMissionsApi MissionsApi() => Provider.GetOrInstanciate<IMissionsApi>(() => new BackendMissionsApi(UserProfileService()));

    /// <summary>
    /// The memory repository is created inline, so it can be reached only through the preferences
    /// repository around it.
    /// </summary>
    public static IMissionsRepository MissionsRepository() => Provider.GetOrInstanciate<IMissionsRepository>(() =>
        new PlayerPrefsMissionRepository(new InMemoryMissionRepository(), PlayerPrefs(), UserProfileService()));

    /// <summary>
    /// The listener gets the Feature object and not a ready answer, so it can ask again later
    /// whether missions are on.
    /// </summary>
    public static MissionEventListenener MissionEventListenener() =>
        Provider.GetOrInstanciate(() => new MissionEventListenener(ActionsProvider.IncrementMissionProgress(), Feature()));

    public static ICollectionIconProvider CollectionIconProvider() => Provider.GetOrInstanciate(() => new CollectionIconFromResources());

    public static ICollectionItemProvider CollectionItemProvider() => Provider.GetOrInstanciate(() => new InMemoryCollectionItemProvider());

    /// <summary>
    /// The provider is given its collections by this table, so a new CollectionId needs an entry of
    /// its own here.
    /// </summary>
    public static ICollectionProvider CollectionProvider() => Provider.GetOrInstanciate(() => new InMemoryCollectionProvider(
        new Dictionary<CollectionId, Collection>
        {
            [CollectionId.FortuneTeller] = new("TID_qt_series_01"),
            [CollectionId.GrabASnack] = new("TID_qt_series_02"),
            [CollectionId.Farm] = new("TID_qt_series_03"),
            [CollectionId.ComingSoon] = new("TID_coming_soon"),
        }));

    public static WonCollectibleItemRepository WonCollectibleItemRepository() => Provider.GetOrInstanciate(() => new InMemoryWonCollectibleItemRepository());

    public static IUnlockedCollectibleItemService UnlockedCollectibleItemService() => Provider.GetOrInstanciate(() => new UnlockedCollectibleItemService(
        ProgressionService(), ActionsProvider.GetCollectionItemProgress(), ActionsProvider.GetCollectionFromXp(), CollectionItemProvider()));

    public static CollectionMarks CollectionMarks() => Provider.GetOrInstanciate(() => new CollectionMarks(PlayerPrefs(), UserProfileService()));
}
