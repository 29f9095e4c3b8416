namespace Zandrel.Brimlo.Scripts.Infrastructure.iOS;

public delegate void NativeTracker(string name, nint keys, nint values, int amount);

public delegate string? NativeSupplier();

/// <param name="message">The event's type and the space's name, with a "|" between them.</param>
public delegate void EventNotifier(string message);

/// <summary>The functions of the plug-in's native iOS library. It keeps the callbacks, so the caller must keep them alive.</summary>
public interface IIosAdsLibrary
{
    bool AdsInitialize(
        bool isDebug,
        string gameId,
        string appMonetId,
        string apsKey,
        string apsBannerSlotId,
        string apsInterstitialSlotId,
        string apsInterstitialVideoSlotId,
        string apsRewardedVideoSlotId,
        string raBannerPid,
        string raInterstitialPid,
        string raInterstitialVideoPid,
        string raRewardedVideoPid,
        NativeTracker tracker,
        NativeSupplier userIdSupplier,
        NativeSupplier hostSupplier,
        NativeSupplier tagsSupplier);

    bool AdsBannerInit(string name, string server, string id, string position);

    bool AdsInterstitialInit(string name, string server, string id);

    bool AdsRewardedVideoInit(string name, string server, string id);

    void AdsLoad(string name, NativeSupplier trackingPropertiesSupplier);

    void AdsShow(string name, NativeSupplier trackingPropertiesSupplier);

    void AdsHide(string name);

    bool AdsIsAvailable(string name);

    void AdsSpaceOnEvent(string name, EventNotifier notifier);
}
