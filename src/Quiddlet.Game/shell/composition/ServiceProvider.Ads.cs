/*
 * Hands the advertising plug-in's instance, the game's event action, a config factory and a
 * notifier to one AdsService, the only object the rest of the game asks for ads.
 */
using Zandrel.Brimlo.Scripts.Infrastructure;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Ads.Infrastructure;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static IAdsService AdsService() => Provider.GetOrInstanciate<IAdsService>(() =>
        new AdsService(BrimloService.GetInstance(), EventsProvider.NotifyEvent(), AdsConfigFactory(), AdsServiceNotifier()));

    /// <summary>
    /// The tracker comes from Amplitude(), so ad configuration and the game's own AmplitudeTagger
    /// work with the same instance.
    /// </summary>
    public static AdsConfigFactory AdsConfigFactory() => Provider.GetOrInstanciate(() => new AdsConfigFactory(UserProfileService(), Amplitude()));

    public static IAdsServiceNotifier AdsServiceNotifier() => Provider.GetOrInstanciate<IAdsServiceNotifier>(() =>
        new AdsServiceNotifier(PlayerPrefs(), ActionsProvider.GetUserProfile(), new NotifyEventAdapter(EventsProvider.NotifyEvent())));
}
