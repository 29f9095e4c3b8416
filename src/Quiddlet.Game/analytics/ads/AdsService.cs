using Zandrel.Brimlo.Scripts;
using Zandrel.Brimlo.Scripts.Infrastructure;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using AdsPlugin = Zandrel.Brimlo.Scripts.AdsService;

namespace Zandrel.Core.Ads.Infrastructure;

public sealed class AdsService(AdsPlugin plugin, NotifyEvent notifyEvent, AdsConfigFactory configFactory, IAdsServiceNotifier notifier) : IAdsService
{
    public const string AndroidIdentifier = "android";
    public const string IOSIdentifier = "ios";

    private static readonly PerRun<bool> AdsModuleInitialized = new(() => false);

    public void Initialize()
    {
        if (AdsModuleInitialized.Value)
            return;

        plugin.Initialize(configFactory.CreateConfig());
        AdsModuleInitialized.Value = true;
    }

    public void Load(string spaceId)
    {
        if (!plugin.IsAvailable(spaceId))
            plugin.Load(spaceId);
    }

    public IObservable<bool> ShowInterstitial(string spaceId) => plugin.Show(spaceId).DoOnSubscribe(() =>
    {
        notifyEvent.Execute(MonetizationEventsProvider.InterstitialShown(shown: true, GetPlatformDependentPlacement(spaceId)));
        notifier.NotifyInterstitialShown();
    });

    public IObservable<bool> ShowVideoReward(string spaceId) => plugin.Show(spaceId).DoOnSubscribe(notifier.NotifyVideoRewardShown);

    public IObservable<bool> ShowBanner(string spaceId) => plugin.Show(spaceId);

    public bool IsAvailable(string spaceId) => plugin.IsAvailable(spaceId);

    public void HideBanner(string spaceId) => plugin.Hide(spaceId);

    public void NotifyEventInterstitialNotReady(string spaceId) =>
        notifyEvent.Execute(MonetizationEventsProvider.InterstitialNotReady(GetPlatformDependentPlacement(spaceId)));

    public void NotifyEventVideoRewardClicked(string spaceId) =>
        notifyEvent.Execute(MonetizationEventsProvider.VideoRewardClicked(GetPlatformDependentPlacement(spaceId)));

    public IObservable<AdSpaceEvent> OnEvent(string spaceId) => plugin.OnEvent(spaceId);

    private static string GetPlatformDependentPlacement(string spaceId) =>
        $"{spaceId}-{(AdSpaceProviderFactory.GetCurrentPlatform() == PlatformType.IOS ? IOSIdentifier : AndroidIdentifier)}";
}
