namespace Zandrel.Core.Ads.Domain;

public static class AdsSpaceId
{
    public const string Banner = "banner";
    public const string Interstitial = "interstitial";
    public const string VideoReward = "video";
}
