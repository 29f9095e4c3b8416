/*
 * Hands out the mode's services, building them on first request through Once and keeping them in
 * Provider. The host first stores its values with the Set methods, and FromHost throws for one
 * that is asked for too early. A service gets its dependencies by calling the sibling methods
 * here, so one request builds the chain below it. Settings come from Configs, which must have been
 * filled with Put before the quiz services are requested, since Current throws until then.
 */
using Cartridge.Core.Domain.Audio;
using Cartridge.Core.Domain.Host;
using Host.Infrastructure;
using Package.Zideder.Core.Infrastructure.Lemmas;
using Package.Zideder.Core.Infrastructure.Lemmas.FTUE;
using Package.Zideder.Core.Infrastructure.LemmasWithImage;
using Package.Zideder.Core.Infrastructure.LemmasWithImage.ImagesService;
using Package.Zideder.Core.Infrastructure.Trivias;
using Zandrel.Core.Providers;
using Zandrel.EngineDelivery.Utilities;
using Zandrel.Web.Client;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Economy;
using Zideder.Core.Domain.Gameplay;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Skin;
using Zideder.Core.Domain.Wallet;
using Zideder.Core.Infrastructure.Matches;

namespace Zideder.Core.Infrastructure;

/// <summary>The mode's locator: what the host hands in, and the services built from it, each once for the run.</summary>
public static class ServiceProvider
{
    /// <summary>
    /// The keys keep apart values of one type: the user id and the backend URL are both strings,
    /// and the language and region delegates are the same type at run time.
    /// </summary>
    private const string UserIdKey = "userId";
    private const string BackendUrlKey = "backendUrl";
    private const string LanguageKey = "language";
    private const string RegionKey = "region";
    private const string FallbackLanguage = "en";
    private const int CachedPictures = 5;

    /// <summary>
    /// GetLanguage looks for an exact match: "pt" passes, while "PT", "pt-BR" or null gives "en".
    /// </summary>
    public static IReadOnlyList<string> Languages { get; } = ["es", "en", "pt", "de", "fr", "it"];

    public static void SetCurrentUserId(string userId) => Provider.Set(userId, UserIdKey);
    public static void SetBackendUrl(string backendUrl) => Provider.Set(backendUrl, BackendUrlKey);
    public static void SetLanguage(Func<string?> language) => Provider.Set(language, LanguageKey);
    public static void SetRegion(Func<string> region) => Provider.Set(region, RegionKey);
    public static void SetWebClient(IWebClient webClient) => Provider.Set(webClient);
    public static void SetNotifyEvent(NotifyEvent notifyEvent) => Provider.Set(notifyEvent);
    public static void SetHost(ICartridgeHost host) => Provider.Set(host);
    public static void SetHostAudio(ICartridgeHostAudio hostAudio) => Provider.Set(hostAudio);

    public static string CurrentUserId() => FromHost<string>(UserIdKey);
    public static string GetBackendUrl() => FromHost<string>(BackendUrlKey);
    public static Func<string?> Language() => FromHost<Func<string?>>(LanguageKey);
    public static Func<string> Region() => FromHost<Func<string>>(RegionKey);
    public static IWebClient GetWebClient() => FromHost<IWebClient>();
    public static NotifyEvent NotifyEvent() => FromHost<NotifyEvent>();
    public static ICartridgeHost Host() => FromHost<ICartridgeHost>();
    public static ICartridgeHostAudio HostAudio() => FromHost<ICartridgeHostAudio>();

    /// <summary>Follows the host's language, and gives English for one that has no riddles.</summary>
    public static Func<string> GetLanguage() => static () => Language()() is { } code && Languages.Contains(code) ? code : FallbackLanguage;

    /// <summary>
    /// The host's delegate is looked up when the result is called, so this may be taken before
    /// SetRegion has run.
    /// </summary>
    public static Func<string> GetRegion() => static () => Region()();

    /// <summary>
    /// One holder serves the whole run and Put swaps its content, so a service that keeps the
    /// holder sees the newest configuration.
    /// </summary>
    public static Configs Configs() => Once(() => new Configs());

    /// <summary>
    /// The switch is read on each call, so a new configuration can change which manager is
    /// returned, though each manager is built once.
    /// </summary>
    public static IQuizManager QuizService() =>
        Configs().Current.IsTriviaEnabled() ? Once(() => new TriviaQuizManager(TriviaService())) : ProxyLemmaService();

    /// <summary>
    /// The picture switch goes in as a delegate and can be read again later, while the run lengths
    /// are read once, during building. A configuration without them throws here.
    /// </summary>
    public static ProxyLemmaService ProxyLemmaService() => Once(() => new ProxyLemmaService(
        MatchRepository(),
        LemmaWithImageService(),
        LemmaService(),
        SeenLemmasPerTurnRepository(),
        () => Configs().Current.IsLemmaWithImageEnabled(),
        Configs().Current.ProxyLemmaServiceConfigs() ?? throw new InvalidProxyLemmaConfigurationException()));

    /// <summary>
    /// CurrentUserId is passed as a method, so the id is looked up when the service asks for it.
    /// The first-time provider is chosen once, while building.
    /// </summary>
    public static LemmaService LemmaService() =>
        Once(() => new LemmaService(LemmaRepository(), SeenLemmasRepository(), GetLanguage(), GetFTUELemmaProvider(), CurrentUserId));

    /// <summary>
    /// The two repositories are separate instances over the same QuizImages, so their contents stay
    /// apart while the pictures are shared.
    /// </summary>
    public static LemmasWithImageService LemmaWithImageService() => Once(() => new LemmasWithImageService(
        new LemmasWithImageRepository(QuizImages()),
        new LemmasWithImageRepository(QuizImages()),
        LemmasWithImageAPI(),
        new LemmasWithImageServiceConfigs(AmountPerPopulation: 20, MinimumAmount: 5),
        QuizImages(),
        Configs(),
        GetLanguage()));

    public static TriviaService TriviaService() =>
        Once(() => new TriviaService(new TriviaMemoryRepository(), new TriviaMemoryRepository(), TriviaAPI()));

    public static FtueLemmaIdsDataContainer GetFtueLemmaIdsDataContainer() =>
        Once(() => new FtueLemmaIdsDataContainer(Configs().Current.IsAmericanLemmaBagExperimentEnabled()));

    /// <summary>
    /// Only "B" selects the second provider; other values fall back to A. Each call makes a new
    /// provider, but they share one id container.
    /// </summary>
    public static IFtueLemmaProvider GetFTUELemmaProvider() => Configs().Current.FTUELemmasProviderType() == "B"
        ? new FtueLemmaProviderTypeB(GetFtueLemmaIdsDataContainer())
        : new FtueLemmaProviderTypeA(GetFtueLemmaIdsDataContainer());

    public static ISeenLemmasPerTurnRepository SeenLemmasPerTurnRepository() => Once(() => new MemorySeenLemmasPerTurnRepository());

    public static ILemmaRepository LemmaRepository() => Once(() => new FileLemmaRepository(GetLanguage()));

    public static ISeenLemmasRepository SeenLemmasRepository() => Once(() => new PlayerPrefsSeenLemmasRepository());

    /// <summary>
    /// The web client and the backend URL are read during building, so the host must set both
    /// before the first request. Language and user are delegates, read later.
    /// </summary>
    public static ITriviaAPI TriviaAPI() => Once(() => new TriviaAPI(GetWebClient(), GetBackendUrl(), GetLanguage(), CurrentUserId));

    public static ILemmasWithImageApi LemmasWithImageAPI() =>
        Once(() => new LemmasWithImageApi(GetWebClient(), GetBackendUrl(), GetLanguage(), CurrentUserId));

    public static IQuizImages QuizImages() => Once(() => new InMemoryQuizImagesService(CachedPictures, ImageService()));

    public static IImageService ImageService() => Once(() => new UrlImageService());

    public static ITurnBasedMatches TurnBasedMatches() =>
        Once(() => new HttpTurnBasedMatches(GetWebClient(), GetBackendUrl(), GetLanguage(), CurrentUserId));

    /// <summary>
    /// Gives a new object on each call, with the user id fixed at that moment. Its matches are
    /// still in the shared MatchRepository, which MatchService uses too.
    /// </summary>
    public static ITurnBasedMatches CreateTurnBaseMatches() => new OfflineTurnBasedMatches(MatchRepository(), CurrentUserId());

    public static IMatchRepository MatchRepository() => Once(() => new MemoryMatchRepository());

    /// <summary>
    /// Host is passed as a method and looked up on use, but NotifyEvent is read here and must
    /// already be set.
    /// </summary>
    public static MatchService MatchService() =>
        Once(() => new MatchService(TurnBasedMatches(), MatchRepository(), NotifyEvent(), TurnEconomyTracker(), Host));

    /// <summary>
    /// The type inferred for Once is WalletService, not the interface, and ClearWalletService
    /// clears under that same type. Change both together, or clearing would miss the kept wallet.
    /// </summary>
    public static IWalletService WalletService() => Once(() => new WalletService(new MemoryWallet(Configs())));

    /// <summary>Drops the turn's wallet; the next one starts from the configuration.</summary>
    public static void ClearWalletService() => Provider.Set<WalletService?>(null);

    public static PowerUpService PowerUpService() => Once(() => new PowerUpService());

    public static PlayerSkinRepository SkinRepository() => Once(() => new PlayerSkinRepository("Skins/"));

    public static TurnEconomyTracker TurnEconomyTracker() => Once(() => new TurnEconomyTracker());

    public static TurnGameplayTracker TurnGameplayTracker() => Once(() => new TurnGameplayTracker());

    public static TurnUpload TurnUpload() => Once(() => new TurnUpload());

    /// <summary>
    /// Names the interface as the type, so an IRandomService stored earlier in Provider is used
    /// instead of a new EngineRandomService.
    /// </summary>
    public static IRandomService RandomService() => Provider.GetOrInstanciate<IRandomService>(() => new EngineRandomService());

    /// <summary>
    /// The type is inferred from what the lambda builds, usually the concrete class, and that type
    /// identifies the kept instance. Two methods that build the same class this way would share one
    /// object.
    /// </summary>
    private static T Once<T>(Func<T> build) => Provider.GetOrInstanciate(build);

    /// <summary>
    /// Turns a missing value into an exception that names the key, such as userId, or the type,
    /// such as IWebClient, when there is no key.
    /// </summary>
    private static T FromHost<T>(string? key = null) =>
        Provider.Get<T>(key) ?? throw new InvalidOperationException($"The host hasn't given the mode its {key ?? typeof(T).Name}.");
}
