/*
 * Assembles the turn-based game: matches, the backend API for turns, profiles, bots and the
 * cartridges that supply game modes. MatchesRepository is the one store behind MatchService,
 * GetMatches and the pending-match notification. Profile requests pass through a caching layer
 * before the backend one. CartridgeHostProvider gathers services from many features, so that a
 * cartridge can get them from one place.
 */
using Zandrel.Cartridges;
using Zandrel.Cartridges.CartridgeAdapters;
using Zandrel.Cartridges.Zideder;
using Zandrel.Core.Bots;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Providers;
using Zandrel.Core.TurnBased.Actions;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.TurnBased.Infrastructure;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Tests.Editor.BotChallenge;
using Zandrel.TurnBased.EngineDelivery.Avatar.Services;
using Zandrel.TurnBased.Infrastructure.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static MatchService Matches() => Provider.GetOrInstanciate(() =>
        new MatchService(MatchesRepository(), EventsProvider.NotifyEvent(), GetEventTagger(), CartridgeMatchServices(), UserProfileService()));

    public static IMatches MatchesRepository() => Provider.GetOrInstanciate(() => new InMemoryMatches());

    public static IQdxGetMatches GetMatches() => Provider.GetOrInstanciate(() => new QdxGetMatches(MatchesRepository()));

    /// <summary>
    /// The list is new at every call, but its element is the kept instance. MatchService takes the
    /// list when it is built, so a further cartridge has to be added here, with its adapter in
    /// CartridgeAdapters.
    /// </summary>
    public static List<ICartridgeMatchService> CartridgeMatchServices() => [DizudavIzaviZuzaduz()];

    public static CartridgeMatchService DizudavIzaviZuzaduz() =>
        Provider.GetOrInstanciate(() => new DizudavIzaviZuzaduz(GameMode.ZIDEDER, UserProfileService(), Feature(), PlayerPrefs()));

    public static CartridgeAdapter[] CartridgeAdapters() => [ZidederAdapter()];

    public static CartridgeAdapter ZidederAdapter() => ZidederAdapterProvider.GetAdapter();

    /// <summary>
    /// Building this also builds SecondChanceProvider, which fetches the main navigator and fixes
    /// the second-chance configuration. Ask for it only once the navigator and the campaign are
    /// ready.
    /// </summary>
    public static ICartridgeHostProvider CartridgeHostProvider() => Provider.GetOrInstanciate(() => new CartridgeHostProvider(new(
        SecondChanceProvider(),
        UserLiveService(),
        Matches(),
        MatchesRepository(),
        UserWallet(),
        ProgressionService(),
        Profiles(),
        AvatarService(),
        SpriteUtilities(),
        BackendProgressionApi(),
        TranslatorService(),
        PlayerPrefs(),
        WalletService(),
        PendingChanges())));

    /// <summary>
    /// It takes the InProgressMatches store and not InProgressMatchService, because that service
    /// needs this API and neither could then be built first.
    /// </summary>
    public static ITurnBasedApi TurnBasedApi() => Provider.GetOrInstanciate<ITurnBasedApi>(() => new BackendTurnBasedApi(
        UserProfileService(),
        MatchNotificationsService(),
        Profiles(),
        TranslatorService(),
        Region(),
        InProgressMatches(),
        SecondChanceRepository(),
        Feature()));

    public static IInProgressMatches InProgressMatches() => Provider.GetOrInstanciate<IInProgressMatches>(() => new PlayerPrefsInProgressMatches());

    public static InProgressMatchService InprogressMatchesService() =>
        Provider.GetOrInstanciate(() => new InProgressMatchService(InProgressMatches(), TurnBasedApi()));

    /// <summary>
    /// The turn API and the match notification provider hold this same service, so both work on the
    /// same notification records.
    /// </summary>
    public static MatchNotificationService MatchNotificationsService() =>
        Provider.GetOrInstanciate(() => new MatchNotificationService(PlayerPrefsMatchesNotifications()));

    public static PlayerPrefsMatchesNotifications PlayerPrefsMatchesNotifications() =>
        Provider.GetOrInstanciate(() => new PlayerPrefsMatchesNotifications(PlayerPrefs(), UserProfileService()));

    /// <summary>
    /// Kept under IProfiles, whereas BackendProfiles is kept under its own class. Were both kept
    /// under the interface, the cache and the backend it wraps would compete for one place.
    /// </summary>
    public static IProfiles Profiles() => Provider.GetOrInstanciate<IProfiles>(() => new CachedProfiles(BackendProfiles()));

    public static IProfiles BackendProfiles() => Provider.GetOrInstanciate(() => new BackendProfiles(UserProfileService()));

    public static AvatarService AvatarService() => AvatarServiceProvider.Get();

    public static IBotsService BotsService() => Provider.GetOrInstanciate<IBotsService>(() => new BotsService(BotsProvider()));

    public static IBotsProvider BotsProvider() => Provider.GetOrInstanciate<IBotsProvider>(() => new BotsFileProvider());

    public static IBotMatchRepository BotMatchRepository() => Provider.GetOrInstanciate(() => new InMemoryBotMatchRepository());
}
