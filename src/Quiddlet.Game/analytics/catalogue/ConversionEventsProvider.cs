/*
 * Builds the events for logging in, rating the app, inviting friends, linking Facebook and
 * claiming a bonus, with keys that start with "cnv_". Nothing is sent or remembered here.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class ConversionEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Conversion;

    public static AnalyticEvent NavigateToLogin() => EventType.Event("show_registration");

    public static AnalyticEvent OnUserLogged() => EventType.Event("login_button");

    public static AnalyticEvent OnAppRate(string rateValue) => EventType.Event("apprater_rate", ("rate", rateValue));

    /// <summary>
    /// The quantity goes out as culture-independent text, while success stays a boolean; changing
    /// either changes the type that trackers receive.
    /// </summary>
    public static AnalyticEvent OnClaimBonus(bool success, string prizeType, int prizeQty) =>
        EventType.Event("bonus_claim_reward", ("success", success), ("prize_type", prizeType), ("prize_qty", AnalyticValue.Text(prizeQty)));

    public static AnalyticEvent InviteFriend() => EventType.Event("invite_friend");

    /// <summary>
    /// Takes the outcome as a parameter, so it must be built after the attempt has ended.
    /// </summary>
    public static AnalyticEvent LinkFacebook(string placement, bool success) =>
        EventType.Event("link_facebook", ("placement", placement), ("success", success));

    public static AnalyticEvent UnlinkFacebook(string placement, bool success) =>
        EventType.Event("unlink_facebook", ("placement", placement), ("success", success));
}
