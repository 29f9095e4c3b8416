/*
 * Holds what the simulated banners and full-screen ads share: loading on a timer, availability and
 * event reporting. Load starts the timer, whose end sets HasAd and calls OnLoaded, and subclasses
 * check HasAd in Show. Events go through Emit, which informs both the tracker and the subscribers.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Engine;

/// <summary>A simulated space: every load succeeds after a second, and every event is tracked.</summary>
public abstract class EngineSpace(AdSpaceConfig config, AdTracker tracker) : AdSpace
{
    private static readonly TimeSpan LoadTime = TimeSpan.FromSeconds(1);

    private readonly Subject<AdSpaceEvent> _events = new();

    public AdSpaceType Type => config.Type;

    protected AdSpacePosition Position => config.Position;

    protected bool HasAd { get; set; }

    public IObservable<AdSpaceEvent> OnEvent() => _events;

    public void Load(AdTrackingPropertiesSupplier? supplier)
    {
        LogProperties(supplier);
        Emit(AdSpaceEventType.Requested);
        // Each call starts its own timer, so two quick loads give two Loaded events.
        MainThread.Timer(LoadTime).Subscribe(_ =>
        {
            Emit(AdSpaceEventType.Loaded);
            // Has to be set before OnLoaded, because the banner shows itself from there and would
            // stop at its HasAd check.
            HasAd = true;
            OnLoaded();
        });
    }

    public abstract void Show(AdTrackingPropertiesSupplier? supplier);

    public virtual void Hide()
    {
    }

    public bool IsAvailable() => HasAd;

    protected static void LogProperties(AdTrackingPropertiesSupplier? supplier)
    {
        if (supplier is not null)
            Log.Info($"Extra properties: {TrackingProperties.ToJson(supplier)}");
    }

    protected virtual void OnLoaded()
    {
    }

    protected void Emit(AdSpaceEventType type)
    {
        tracker.Track(type.ToString(), []);
        // Subscribers run within this call, before Emit returns, and later subscribers don't get
        // the event.
        _events.OnNext(new AdSpaceEvent(type, config.Name));
    }
}
