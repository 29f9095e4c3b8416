/*
 * Registers an interstitial or a rewarded video with the native library under its name, then
 * starts listening for its events.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;

namespace Zandrel.Brimlo.Scripts.Infrastructure.iOS;

public sealed class iOSFullScreenSpace : iOSSpace
{
    public iOSFullScreenSpace(IIosAdsLibrary library, AdSpaceConfig config)
        : base(library, config)
    {
        // The provider passes only these two types, so anything else here means a rewarded video.
        if (config.Type == AdSpaceType.INTERSTITIAL)
            library.AdsInterstitialInit(config.Name, config.NativeServer, config.Id);
        else
            library.AdsRewardedVideoInit(config.Name, config.NativeServer, config.Id);
        AttachEventsListener();
    }
}
