/*
 * Builds the events for interstitials, rewarded videos, banners and paid second chances, with keys
 * that start with "mon_". The methods only describe what the caller reports; they neither check
 * that an ad was shown nor send anything.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class MonetizationEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Monetization;

    /// <summary>
    /// Shown is sent as the text "True" or "False", whereas the other events here send their flags
    /// as booleans.
    /// </summary>
    public static AnalyticEvent InterstitialShown(bool shown, string placement) =>
        EventType.Event("interstitial_show", ("placement", placement), ("shown", AnalyticValue.Text(shown)));

    public static AnalyticEvent InterstitialNotReady(string placement) => EventType.Event("interstitial_no_ready", ("placement", placement));

    public static AnalyticEvent InterstitialClicked(string placement) => EventType.Event("interstitial_clicked", ("placement", placement));

    /// <summary>
    /// Coins and finished are passed on independently, so an unfinished video still reports the
    /// coins it is given.
    /// </summary>
    public static AnalyticEvent VideoReward(string placement, int coins, bool finished) =>
        EventType.Event("video_reward", ("placement", placement), ("coins", coins), ("finished", finished));

    public static AnalyticEvent VideoRewardRequested(bool success) => EventType.Event("video_reward_requested", ("success", success));

    public static AnalyticEvent VideoRewardClicked(string placement) => EventType.Event("video_reward_clicked", ("placement", placement));

    public static AnalyticEvent GetAnotherChance(string placement, long amount) =>
        EventType.Event("get_another_chance", ("placement", placement), ("amount", amount));

    public static AnalyticEvent BannerRequested(bool success) => EventType.Event("banner_requested", ("success", success));

    /// <summary>
    /// For an event without parameters; the id is used as given, so "x" becomes "mon_x".
    /// </summary>
    public static AnalyticEvent GenericEvent(string eventId) => EventType.Event(eventId);
}
