/*
 * Creates ad spaces on iOS on top of the native library's functions. Initialize passes the partner
 * keys and four callbacks to the library, and Provide builds a space object that registers itself
 * there by name. The callbacks are kept in an object in the locator, because the native side
 * doesn't keep managed delegates alive.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Core.Providers;

namespace Zandrel.Brimlo.Scripts.Infrastructure.iOS;

public sealed class iOSAdSpaceProvider(IIosAdsLibrary library) : AdSpaceProvider
{
    public void Initialize(AdsConfig config)
    {
        // In the locator, because the library calls them for the rest of the run.
        var callbacks = Provider.Instanciate(() => new Callbacks(config), typeof(Callbacks).FullName!);
        // The order differs from the Android call: appMonetId comes before the aps values here.
        // Most arguments are strings, so the compiler wouldn't notice a swap.
        library.AdsInitialize(
            config.IsDebug,
            config.GameId,
            config.AppMonetId,
            config.ApsKey,
            config.ApsBannerSlotId,
            config.ApsInterstitialSlotId,
            config.ApsInterstitialVideoSlotId,
            config.ApsRewardedVideoSlotId,
            config.RaBannerPid,
            config.RaInterstitialPid,
            config.RaInterstitialVideoPid,
            config.RaRewardedVideoPid,
            callbacks.Track,
            callbacks.SupplyUserId,
            callbacks.SupplyHost,
            callbacks.SupplyTags);
    }

    public AdSpace? Provide(AdSpaceConfig config) => config.Type switch
    {
        AdSpaceType.BANNER => new iOSEmbeddedSpace(library, config),
        AdSpaceType.INTERSTITIAL or AdSpaceType.REWARDED_VIDEO => new iOSFullScreenSpace(library, config),
        _ => null,
    };

    /// <summary>
    /// Each delegate is created once and stored in a property, so the instance that the library
    /// holds lives as long as this object. A delegate made only for the call could be collected
    /// while native code still uses it.
    /// </summary>
    private sealed class Callbacks(AdsConfig config)
    {
        // The library doesn't define the layout of its two arrays, so they are left unread.
        public NativeTracker Track { get; } = (name, _, _, _) => config.Tracker.Track(name, []);

        public NativeSupplier SupplyUserId { get; } = config.UserIdSupplier.Execute;

        public NativeSupplier SupplyHost { get; } = config.HostSupplier.Execute;

        /// <summary>
        /// Tags are sent as one text, so "a" and "b" become "a|b".
        /// </summary>
        public NativeSupplier SupplyTags { get; } = () => string.Join('|', config.TagsSupplier.Execute());
    }
}
