using Zandrel.Brimlo.Scripts.Domain;
using Zandrel.Brimlo.Scripts.Infrastructure.Config;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Ads.Domain;

public static class AdSpaceConfigFactory
{
    public static AdSpaceConfig CreateBanner() => Create(AdsSpaceId.Banner, "Banner", AdSpaceType.BANNER);

    public static AdSpaceConfig CreateInterstitial() => Create(AdsSpaceId.Interstitial, "Interstitial", AdSpaceType.INTERSTITIAL);

    public static AdSpaceConfig CreateRewardedVideo() => Create(AdsSpaceId.VideoReward, "Rewarded", AdSpaceType.REWARDED_VIDEO);

    private static AdSpaceConfig Create(string name, string unit, AdSpaceType type)
    {
        var (network, product) = (QdxSettings.GetStringOrDefault("AdNetworkCode", "0"), QdxSettings.GetStringOrDefault("AdUnitProduct", "Quiddlet"));
        return new(name, $"/{network}/{product}_{unit}_Android", AdSpaceServer.DFP, type);
    }
}
