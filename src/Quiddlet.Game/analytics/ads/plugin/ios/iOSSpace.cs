using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Core.Providers;

namespace Zandrel.Brimlo.Scripts.Infrastructure.iOS;

/// <summary>Forwards to a space that the native library knows by name.</summary>
public abstract class iOSSpace(IIosAdsLibrary library, AdSpaceConfig config) : AdSpace
{
    private readonly Subject<AdSpaceEvent> _eventsChannel = new();

    public AdSpaceType Type => config.Type;

    // The native callback carries no name, so all spaces of a kind answer with the latest supplier given to any of them.
    private SharedProperties Properties => Provider.GetOrInstanciate(() => new SharedProperties(), $"{GetType().FullName}.Properties");

    public IObservable<AdSpaceEvent> OnEvent() => _eventsChannel;

    public void Load(AdTrackingPropertiesSupplier? supplier)
    {
        Properties.Supplier = supplier;
        library.AdsLoad(config.Name, Properties.Callback);
    }

    public void Show(AdTrackingPropertiesSupplier? supplier)
    {
        Properties.Supplier = supplier ?? Properties.Supplier;
        library.AdsShow(config.Name, Properties.Callback);
    }

    public void Hide() => library.AdsHide(config.Name);

    public bool IsAvailable() => library.AdsIsAvailable(config.Name);

    protected void AttachEventsListener() =>
        new iOSAdSpaceEventCallback(library, config.Name).OnEvent().ObserveOnMainThread().Subscribe(_eventsChannel.OnNext);

    private sealed class SharedProperties
    {
        public SharedProperties() => Callback = () => TrackingProperties.ToJson(Supplier);

        public AdTrackingPropertiesSupplier? Supplier { get; set; }

        public NativeSupplier Callback { get; }
    }
}
