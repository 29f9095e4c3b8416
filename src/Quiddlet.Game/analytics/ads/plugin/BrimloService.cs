/*
 * Keeps the ad spaces of the current configuration by name and turns a request for a name into
 * calls on the space behind it. Initialize has to run first: until then no name is known, so Load
 * and Hide do nothing, IsAvailable and Show give false, and OnEvent completes at once. Apart from
 * Hide, requests go through Enabled, which treats a space of a disabled type like an unknown one.
 * Show then takes one of two paths: a banner replaces the other banners, while a full-screen ad is
 * followed until its verdict, with the loader covering the wait.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Brimlo.Scripts.View;
using Zandrel.Core.Providers;

namespace Zandrel.Brimlo.Scripts.Infrastructure;

public sealed class BrimloService(Func<AdSpaceProvider> buildProvider, Func<AdLoader> buildLoader) : AdsService
{
    private Dictionary<string, AdSpace> _spaces = [];
    private AdSpaceEnabler _spaceEnabler = new DefaultAdSpaceEnabler();
    private AdLoader? _loader;

    public static AdsService GetInstance() =>
        Provider.GetOrInstanciate<AdsService>(() => new BrimloService(AdSpaceProviderFactory.Build, EngineAdLoader.Instantiate));

    /// <summary>
    /// A repeated call replaces the spaces and the enabler but keeps the loader that the first call
    /// built.
    /// </summary>
    public void Initialize(AdsConfig config)
    {
        _loader ??= buildLoader();
        _spaceEnabler = config.SpaceEnabler;
        _spaces = [];

        var provider = buildProvider();
        // Has to come before Provide, because the simulated provider hands its spaces the tracker
        // it receives here.
        provider.Initialize(Decorate(config));
        foreach (var spaceConfig in config.AdSpaceConfigs)
        {
            // A type the platform lacks is left out and then behaves like an unknown name. Two
            // configurations with the same name make Add throw an ArgumentException.
            if (provider.Provide(spaceConfig) is { } space)
                _spaces.Add(spaceConfig.Name, space);
        }
    }

    public void Load(string spaceId, AdTrackingPropertiesSupplier? propertiesSupplier = null) => Enabled(spaceId)?.Load(propertiesSupplier);

    /// <summary>
    /// Skips the enabler, so a banner already on screen can still be taken down after its type has
    /// been disabled.
    /// </summary>
    public void Hide(string spaceId) => _spaces.GetValueOrDefault(spaceId)?.Hide();

    public bool IsAvailable(string spaceId) => Enabled(spaceId)?.IsAvailable() ?? false;

    public IObservable<bool> Show(string spaceId, AdTrackingPropertiesSupplier? propertiesSupplier = null) => Enabled(spaceId) switch
    {
        { Type: AdSpaceType.BANNER } banner => ShowEmbedded(banner, propertiesSupplier),
        { } space when space.IsAvailable() => ShowFullScreen(space, propertiesSupplier),
        _ => Observable.Return(false),
    };

    public IObservable<AdSpaceEvent> OnEvent(string spaceId) => Enabled(spaceId)?.OnEvent() ?? Observable.Empty<AdSpaceEvent>();

    private static AdsConfig Decorate(AdsConfig config)
    {
        // The tracker and the native side get the same wrapped supplier, so both work with one
        // form of the user id.
        var userId = new NormalizerUserIdSupplier(config.UserIdSupplier, new DefaultAdDeviceIdentifierSupplier());
        var tracker = new AdTrackerDecorator(config.Tracker, userId, new GetPackageVersionFromAdvertisingSettings(), config.PercentageSampledEvent);
        return config with { UserIdSupplier = userId, Tracker = tracker };
    }

    /// <summary>
    /// Closed is not a verdict, because Completed or Canceled may still follow it.
    /// </summary>
    private static bool IsVerdict(AdSpaceEvent happened) =>
        happened.Is(AdSpaceEventType.FailedShow, AdSpaceEventType.Canceled, AdSpaceEventType.Completed);

    private AdSpace? Enabled(string spaceId) => _spaces.TryGetValue(spaceId, out var space) && _spaceEnabler.IsEnabled(space.Type) ? space : null;

    private IObservable<bool> ShowEmbedded(AdSpace space, AdTrackingPropertiesSupplier? supplier)
    {
        foreach (var banner in _spaces.Values.Where(each => each.Type == AdSpaceType.BANNER))
            banner.Hide();

        // Read before Load, so the result doesn't depend on the load started below.
        var wasAvailable = space.IsAvailable();
        return CreateObservable.FromFunction(() =>
        {
            space.Load(supplier);
            space.Show(supplier);
            return wasAvailable;
        });
    }

    /// <summary>
    /// The loader's subscription starts with this call, but the ad is shown only when the caller
    /// subscribes, and again for each further subscription. After a skipped simulated ad, Closed
    /// raises the loader, then Canceled lowers it and yields false.
    /// </summary>
    private IObservable<bool> ShowFullScreen(AdSpace space, AdTrackingPropertiesSupplier? supplier)
    {
        // Ends with the verdict, so a "closed" that is reported after it can't leave the loader up.
        space.OnEvent().TakeWhile(happened => !IsVerdict(happened))
            .Where(happened => happened.Is(AdSpaceEventType.Closed))
            .Finally(() => _loader?.Hide())
            .Subscribe(_ => _loader?.Show());

        return Observable.Create<bool>(observer =>
        {
            // Listens first: a space may give its verdict from within Show.
            var verdict = space.OnEvent().Where(IsVerdict).Take(1).Select(happened => happened.Is(AdSpaceEventType.Completed)).Subscribe(observer);
            space.Show(supplier);
            return verdict;
        });
    }
}
