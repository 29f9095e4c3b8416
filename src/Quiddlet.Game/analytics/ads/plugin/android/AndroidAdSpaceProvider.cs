/*
 * Creates ad spaces on Android by calling a native adapter class through the Java bridge.
 * Initialize hands over the partner keys and wraps the host's tracker and suppliers in callbacks
 * that the native side can invoke. Provide then asks the adapter for a native object per space and
 * wraps it in the matching C# space.
 */
using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Platform.Java;

namespace Zandrel.Brimlo.Scripts.Infrastructure.Android;

public sealed class AndroidAdSpaceProvider(IJavaBridge java) : AdSpaceProvider
{
    internal const string Package = "com.zandrel.ads.engine";

    private readonly IJavaObject _adapter = java.Class($"{Package}.EngineAdapter");

    /// <summary>
    /// The bridge gets these arguments by position, so their order is part of the contract with the
    /// native method, and the compiler can't notice two swapped strings.
    /// </summary>
    public void Initialize(AdsConfig config) => _adapter.Call(
        "initialize",
        java.CurrentActivity,
        config.GameId,
        config.IsDebug,
        config.ApsKey,
        config.ApsBannerSlotId,
        config.ApsInterstitialSlotId,
        config.ApsInterstitialVideoSlotId,
        config.ApsRewardedVideoSlotId,
        config.AppMonetId,
        config.RaBannerPid,
        config.RaInterstitialPid,
        config.RaInterstitialVideoPid,
        config.RaRewardedVideoPid,
        new AndroidTrackingService(config.Tracker),
        new AndroidUserIdSupplier(config.UserIdSupplier),
        new AndroidHostSupplier(config.HostSupplier),
        new AndroidTagsSupplier(config.TagsSupplier));

    /// <summary>
    /// Only banners send a position. The server travels in lower case, so APS_DFP becomes
    /// "aps_dfp".
    /// </summary>
    public AdSpace? Provide(AdSpaceConfig config) => config.Type switch
    {
        AdSpaceType.BANNER => new AndroidEmbeddedSpace(
            _adapter.Call<IJavaObject>("provideBanner", config.Name, config.NativeServer, config.Id, config.NativePosition)),
        AdSpaceType.INTERSTITIAL => FullScreen("provideInterstitial", config),
        AdSpaceType.REWARDED_VIDEO => FullScreen("provideRewardedVideo", config),
        _ => null,
    };

    private AndroidFullScreenSpace FullScreen(string method, AdSpaceConfig config) =>
        new(_adapter.Call<IJavaObject>(method, config.Name, config.NativeServer, config.Id), config.Type);
}
