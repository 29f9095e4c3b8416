using Zandrel.Brimlo.Scripts;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Settings;

namespace Zandrel.Presentation.Modules.Ads;

/// <summary>Shows the banner while it is enabled, and a poster for our other game for as long as there is none.</summary>
public sealed class BannerView : Component
{
    public const string Placement = AdsSpaceId.Banner;

    private const string QuizmoltPackage = "com.zandrel.quizmolt.lite";

    private readonly Disposer _disposable = new();

    public required Button PlaceholderBannerButton { get; init; }
    public required Graphic PlaceholderBannerImage { get; init; }

    private static IAdsService Ads => ServiceProvider.AdsService();

    public static string GetQuizmoltUrl(Market market) =>
        market == Market.GoogleStore ? $"market://details?id={QuizmoltPackage}"
        : market == Market.AmazonStore ? $"amzn://apps/android?p={QuizmoltPackage}"
        : market == Market.AppleStore ? "itms-apps://apps.apple.com/app/quizmolt"
        : "https://duckduckgo.com/?q=Quizmolt";

    public void ShowBanner()
    {
        Ads.OnEvent(Placement)
            .Where(happened => happened.Is(AdSpaceEventType.Loaded, AdSpaceEventType.FailedLoad))
            .Subscribe(result => OnLoadResult(result.Is(AdSpaceEventType.Loaded)))
            .AddTo(_disposable);

        Ads.ShowBanner(Placement).Subscribe().AddTo(_disposable);
        PlaceholderBannerImage.SetActive(!Ads.IsAvailable(Placement));
    }

    public void HideBanner()
    {
        Ads.HideBanner(Placement);
        PlaceholderBannerImage.SetActive(false);
        _disposable.Dispose();
    }

    protected override void OnCreated() => PlaceholderBannerButton.Clicked += () => App.OpenUrl(GetQuizmoltUrl(MarketSettings.NativeMarket));

    protected override void OnEnabled() => ShowBanner();

    protected override void OnDisabled() => HideBanner();

    private void OnLoadResult(bool success)
    {
        EventsProvider.NotifyEvent().Execute(MonetizationEventsProvider.BannerRequested(success));
        PlaceholderBannerImage.SetActive(!success);
    }
}
