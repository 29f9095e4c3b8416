using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;

namespace Zandrel.Brimlo.Scripts;

/// <summary>The advertising plug-in: named spaces, whatever platform shows them. An unknown name is a space with nothing to show.</summary>
public interface AdsService
{
    void Initialize(AdsConfig config);

    void Load(string spaceId, AdTrackingPropertiesSupplier? propertiesSupplier = null);

    void Hide(string spaceId);

    bool IsAvailable(string spaceId);

    /// <summary>Yields once: whether a full-screen ad ran to its end, or whether a banner had an ad when this was called.</summary>
    IObservable<bool> Show(string spaceId, AdTrackingPropertiesSupplier? propertiesSupplier = null);

    IObservable<AdSpaceEvent> OnEvent(string spaceId);
}
