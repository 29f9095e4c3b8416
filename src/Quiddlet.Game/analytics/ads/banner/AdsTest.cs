using Zandrel.Core.Ads.Domain;

namespace Zandrel.Presentation.Modules.Ads;

/// <summary>A developer's screen for trying out each space.</summary>
public sealed class AdsTest : Component
{
    public required Button VideoAdButton { get; init; }
    public required Button InterstitialButton { get; init; }
    public required Button ShowBannerButton { get; init; }
    public required Button HideBannerButton { get; init; }
    public required BannerView Banner { get; init; }

    private static IAdsService Ads => ServiceProvider.AdsService();

    protected override void OnStart()
    {
        VideoAdButton.Clicked += () => ShowIfAvailable(AdsSpaceId.VideoReward, Ads.ShowVideoReward);
        InterstitialButton.Clicked += () => ShowIfAvailable(AdsSpaceId.Interstitial, Ads.ShowInterstitial);
        ShowBannerButton.Clicked += () => Banner.SetActive(true);
        HideBannerButton.Clicked += () => Banner.SetActive(false);
        Ads.Load(AdsSpaceId.Interstitial);
        Ads.Load(AdsSpaceId.VideoReward);
    }

    private static void ShowIfAvailable(string spaceId, Func<string, IObservable<bool>> show)
    {
        if (Ads.IsAvailable(spaceId))
            show(spaceId).Subscribe();
    }
}
