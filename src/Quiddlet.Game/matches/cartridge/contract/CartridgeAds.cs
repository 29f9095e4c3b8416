using Cartridge.Core.Domain;

namespace Package.Cartridge.Core.Domain;

public enum AdType { INTERSTITIAL, VIDEO_REWARD }

/// <summary>A base for a game mode's own advertising facade; whatever isn't overridden fails.</summary>
public abstract class CartridgeAds
{
    public virtual void Show(AdType type, Action onSuccess, Action onCancel) => throw new NotHostedException();

    public virtual bool HasAvailable(AdType type) => throw new NotHostedException();
}
