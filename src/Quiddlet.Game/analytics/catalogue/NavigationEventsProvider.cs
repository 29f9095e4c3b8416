/*
 * Builds the analytics events for navigation, dialogs, the sound and music switches, challenges
 * and account popups. The methods hold no state and send nothing: they return an AnalyticEvent
 * made from a key and named values. Once such an event is published on the event stream,
 * AnalyticsEventListener hands it to the hub. Trackers filter by key, so a changed key also has to
 * be changed in the rules that name it.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.SecondChance.Domain;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

public static class NavigationEventsProvider
{
    public const AnalyticType EventType = AnalyticType.Navigation;

    /// <summary>
    /// The screen name itself is the event key, so a rule has to name the screen. ShowDialog does
    /// the opposite: it keeps one key and puts the dialog in a parameter.
    /// </summary>
    public static AnalyticEvent NavigateToScreen(string screen) => EventType.Event(screen);

    public static AnalyticEvent NavigateToHome(bool isDailyBonusAvailable) =>
        EventType.Event("view_home", ("daily_available", isDailyBonusAvailable));

    public static AnalyticEvent SoundButtonPressed(bool isOn) => TogglePressedEvent("sound_button", isOn);

    public static AnalyticEvent MusicButtonPressed(bool isOn) => TogglePressedEvent("music_button", isOn);

    /// <summary>
    /// Both switches go through here, so they report their state alike: SoundButtonPressed(true)
    /// gives "sound_button" with new_state "on".
    /// </summary>
    public static AnalyticEvent TogglePressedEvent(string eventId, bool isOn) => EventType.Event(eventId, ("new_state", GetOnOffText(isOn)));

    public static string GetOnOffText(bool isOn) => isOn ? "on" : "off";

    public static AnalyticEvent ShowDialog(string dialog) => EventType.Event("show_dialog", ("dialog_id", dialog));

    /// <summary>
    /// An absent or empty placement is replaced by the game mode, and the amount is added only if
    /// there is one. With mode "classic", no placement and amount 50, placement is "classic" and
    /// amount is 50; without an amount the list ends after placement.
    /// </summary>
    public static AnalyticEvent AnotherChance(
        string gameMode, Maybe<long> amount, int timesShown, SecondChanceType secondChanceType, string? placement) => EventType.Event(
        "another_chance",
        [
            ("game_mode", gameMode),
            ("type", secondChanceType),
            ("times_shown", timesShown),
            ("placement", string.IsNullOrEmpty(placement) ? gameMode : placement),
            .. amount.ToEnumerable().Select(price => ("amount", (object?)price)),
        ]);

    public static AnalyticEvent BotChallenge() => EventType.Event("bot_challenge");

    public static AnalyticEvent BotChallengeAccepted(bool success) => EventType.Event("bot_challenge_accepted", ("success", success));

    public static AnalyticEvent FriendChallenge() => EventType.Event("friend_challenge");

    public static AnalyticEvent FriendChallengeAccepted(bool success) => EventType.Event("friend_challenge_accepted", ("success", success));

    public static AnalyticEvent InviteFriend() => EventType.Event("invite_friend");

    public static AnalyticEvent AppRaterPopupShown() => EventType.Event("apprater_popup");

    public static AnalyticEvent BonusRewardPopupShown() => EventType.Event("bonus_claim_reward");

    /// <summary>
    /// The campaign may be null. Properties leaves null values out, so the trackers then receive
    /// the segment alone.
    /// </summary>
    public static AnalyticEvent LegacyUserPopup(string? campaign, string segment) =>
        EventType.Event("legacy_user_shown", ("campaign", campaign), ("segment", segment));

    public static AnalyticEvent ShowRecoveryPassword() => EventType.Event("password_recovery");

    public static AnalyticEvent OponentSelectorPopup() => EventType.Event("select_opponent");

    public static AnalyticEvent FacebookReloginShown() => EventType.Event("fb_relogin_shown");

    public static AnalyticEvent FacebookReloginAccepted() => EventType.Event("fb_relogin_accepted");
}
