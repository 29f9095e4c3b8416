using Zandrel.Brimlo.Scripts.Infrastructure.Config;

namespace Zandrel.Brimlo.Scripts.Domain;

public enum AdSpaceType { BANNER, INTERSTITIAL, REWARDED_VIDEO }

public enum AdSpaceServer { DFP, APS_DFP, ADMOB }

public enum AdSpacePosition { TOP, BOTTOM }

/// <summary>One place for advertisements on one platform.</summary>
public interface AdSpace
{
    AdSpaceType Type { get; }

    /// <summary>Delivered on the main thread.</summary>
    IObservable<AdSpaceEvent> OnEvent();

    void Load(AdTrackingPropertiesSupplier? supplier);

    void Show(AdTrackingPropertiesSupplier? supplier);

    void Hide();

    bool IsAvailable();
}

public interface AdSpaceProvider
{
    void Initialize(AdsConfig config);

    /// <returns>Null for a type of space that the platform doesn't have.</returns>
    AdSpace? Provide(AdSpaceConfig config);
}
