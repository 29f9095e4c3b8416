/*
 * Holds the accessors that belong to no single feature, and Sync, which ties the features
 * together. Accessors call one another inside their factories, so asking for one builds the whole
 * chain beneath it. Arguments are built before the object that takes them, so two accessors must
 * not need each other; where a value is wanted only later, a method is passed instead.
 */
using Zandrel.Core.MainApplication.Services;
using Zandrel.Core.Navigators;
using Zandrel.Core.Providers;
using Zandrel.Core.Shop;
using Zandrel.Platform.DeviceInfo.Core.Factory;
using Zandrel.Utils.UI;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

/// <summary>
/// The composition root: one accessor a service. A service is built at its first request, with whatever it needs, and
/// kept for the run. Each feature adds its accessors in a file beside this one.
/// </summary>
public static partial class ServiceProvider
{
    /// <summary>
    /// The device information is created with the service, and the turn and riddle APIs all share
    /// this one region object.
    /// </summary>
    public static PlatformRegionService Region() =>
        Provider.GetOrInstanciate(() => new PlatformRegionService(DeviceInformationFactory.CreateDeviceInformation()));

    public static IErrorPopupProvider ErrorPopupProvider() => Provider.GetOrInstanciate(() => new ErrorPopupProvider(EventsProvider.NotifyEvent()));

    public static ISpriteUtilities SpriteUtilities() => Provider.GetOrInstanciate(() => new SpriteUtilitiesAdapter());

    /// <summary>
    /// Filling in the properties calls all these accessors, so the first request builds a large
    /// part of the game at once. The parts are the instances other code holds: Progression and
    /// ProgressionApi share LevelDefinitions, and Wallet is a layer over the same UserWallet, so
    /// what the sync changes in them shows everywhere.
    /// </summary>
    public static SyncService Sync() => Provider.GetOrInstanciate(() => new SyncService
    {
        Campaign = Campaign(),
        GameSettings = GameSettingsService(),

        InProgressMatches = InprogressMatchesService(),
        Matches = Matches(),
        MatchNotifications = MatchNotificationsService(),
        StartBotMatch = ActionsProvider.StartBotMatch(),

        Lives = UserLiveService(),
        ProgressionApi = BackendProgressionApi(),
        Progression = ProgressionService(),
        LevelDefinitions = SettingsProvider.LevelSettings(),
        Wallet = WalletService(),
        PendingChanges = PendingChanges(),
        UserWallet = UserWallet(),
        Friends = FriendsService(),

        InitializePushNotifications = ActionsProvider.InitializePushNotifications(),
        InitializeLocalNotifications = ActionsProvider.InitializeLocalNotifications(),

        Missions = MissionsRepository(),
        LogUnlockedItems = ActionsProvider.LogUnlockedCollectionItem(),
        KeepUnlockedItems = ActionsProvider.AddUnlockedCollectibleItemToRepository(),

        Feature = Feature(),
        UserProfileService = UserProfileService(),
        KeepSessionAlive = new(ActionsProvider.RefreshAccessToken(), UserProfileService()),

        InitializeShop = ShopActionsProvider.InitializeShop(),

        WordsCalculator = CustomLevenshteinCalculator(),
        NamesCalculator = CustomLevenshteinCalculatorNames(),
    });
}
