/*
 * Registers a banner and its screen position with the native library under the configured name,
 * then starts listening for its events.
 */
using Zandrel.Brimlo.Scripts.Infrastructure.Config;

namespace Zandrel.Brimlo.Scripts.Infrastructure.iOS;

public sealed class iOSEmbeddedSpace : iOSSpace
{
    public iOSEmbeddedSpace(IIosAdsLibrary library, AdSpaceConfig config)
        : base(library, config)
    {
        library.AdsBannerInit(config.Name, config.NativeServer, config.Id, config.NativePosition);
        AttachEventsListener();
    }
}
