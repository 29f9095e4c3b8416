using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Settings;

namespace Zandrel.Core.Ads.Domain;

public interface IAdsServiceNotifier
{
    void NotifyInterstitialShown();

    void NotifyVideoRewardShown();
}

/// <summary>Counts the advertisements that each player has seen, and reports the milestones.</summary>
public sealed class AdsServiceNotifier(IPlayerPrefs playerPrefs, IGetUserProfile getUserProfile, INotifyEvent notifyEvent) : IAdsServiceNotifier
{
    private static readonly Dictionary<int, string> InterstitialMilestones = new()
    {
        [1] = "first_interstitial",
        [10] = "tenth_interstitial",
        [20] = "twentieth_interstitial",
    };

    private static readonly Dictionary<int, string> VideoRewardMilestones = new() { [1] = "first_video_reward" };

    public void NotifyInterstitialShown() => Count("InterstitialShown", InterstitialMilestones);

    public void NotifyVideoRewardShown() => Count("VideoRewardShown", VideoRewardMilestones);

    private void Count(string counter, Dictionary<int, string> milestones)
    {
        var key = $"{counter}_{getUserProfile.Execute().Value.Id}";
        var count = playerPrefs.GetInt(key) + 1;
        playerPrefs.Set(key, count);
        if (milestones.TryGetValue(count, out var eventId))
            notifyEvent.Execute(MonetizationEventsProvider.GenericEvent(eventId));
    }
}
