using Zandrel.Brimlo.Scripts;

namespace Zandrel.Core.Ads.Domain;

/// <summary>The game's one door to advertising. Every space id is one of <see cref="AdsSpaceId"/>.</summary>
public interface IAdsService
{
    void Initialize();

    /// <summary>Does nothing while the space has an advertisement ready.</summary>
    void Load(string spaceId);

    /// <summary>Yields once, when it is over: true if it ran to its end.</summary>
    IObservable<bool> ShowInterstitial(string spaceId);

    /// <summary>Yields once, when it is over: true if it was watched to its end.</summary>
    IObservable<bool> ShowVideoReward(string spaceId);

    /// <summary>Yields whether there was a banner to show.</summary>
    IObservable<bool> ShowBanner(string spaceId);

    bool IsAvailable(string spaceId);

    void HideBanner(string spaceId);

    void NotifyEventInterstitialNotReady(string spaceId);

    void NotifyEventVideoRewardClicked(string spaceId);

    IObservable<AdSpaceEvent> OnEvent(string spaceId);
}
