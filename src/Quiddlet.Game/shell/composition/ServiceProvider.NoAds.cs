/*
 * Supplies an ads service that never has an ad to show, so callers such as SecondChanceProvider
 * need no special case for missing ads. A request to show one answers false, and the loading and
 * reporting methods do nothing. NoAds is private, so it can be had only through AdsService().
 */
using Zandrel.Brimlo.Scripts;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

// Seam(shop): delete this file when the real AdsService() accessor exists
public static partial class ServiceProvider
{
    public static IAdsService AdsService() => Provider.GetOrInstanciate<IAdsService>(() => new NoAds());

    private sealed class NoAds : IAdsService
    {
        public bool IsAvailable(string spaceId) => false;

        /// <summary>
        /// Return(false) gives one value and completes, so a caller waiting for the outcome carries
        /// on as it would after an ad that wasn't shown.
        /// </summary>
        public IObservable<bool> ShowInterstitial(string spaceId) => Observable.Return(false);

        public IObservable<bool> ShowVideoReward(string spaceId) => Observable.Return(false);

        public IObservable<bool> ShowBanner(string spaceId) => Observable.Return(false);

        /// <summary>
        /// Empty completes without a value, so a subscriber is released but gets no ad event.
        /// </summary>
        public IObservable<AdSpaceEvent> OnEvent(string spaceId) => Observable.Empty<AdSpaceEvent>();

        public void Initialize() { }

        public void Load(string spaceId) { }

        public void HideBanner(string spaceId) { }

        public void NotifyEventInterstitialNotReady(string spaceId) { }

        public void NotifyEventVideoRewardClicked(string spaceId) { }
    }
}
