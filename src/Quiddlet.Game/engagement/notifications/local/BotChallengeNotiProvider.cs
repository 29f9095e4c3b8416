/*
 * Offers one notification for the player's next bot challenge. The bot and the time are kept in
 * the player prefs under keys made from the user id, so repeated resets announce the same
 * challenge until its time comes. A walk of GetNotifications may therefore write to the prefs.
 */
using System.Globalization;
using Zandrel.Core.Bots;
using Zandrel.Core.LocalNotifications.Providers;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Settings;
using Zandrel.Core.Translator.Domain;
using Zandrel.Translation;

namespace Zandrel.Core.LocalNotifications;

/// <summary>Announces the next bot challenge, and draws one when none lies ahead.</summary>
public sealed class BotChallengeNotiProvider(
    TranslatorSource translator,
    IPlayerPrefs playerPrefs,
    IBotsService bots,
    IGetUserProfile getUserProfile,
    ITranslatorService translatorService,
    IFeature feature) : LocalNotificationProvider(translator)
{
    public override IEnumerable<ScheduledNotification> GetNotifications()
    {
        if (!feature.IsBotChallengeEnabled()) yield break;

        // A profile must exist by now; LocalNotificationService walks its providers after checking
        // for one.
        var userId = getUserProfile.Execute().Value.Id;
        var (bot, wait) = StoredChallenge(userId) ?? DrawChallenge(userId);
        // The shift out of the night moves the notification, not the stored challenge time.
        yield return Create("noti_botchallenge_title", "noti_botchallenge_msg", SleepingTimeService.GetTimeSpanAfterSleepingTime(wait), bot.Name);
    }

    /// <summary>
    /// Gives null, and so leads to a new draw, when the time is missing or unreadable, has been
    /// reached, or the stored bot can't be found.
    /// </summary>
    private (Bot, TimeSpan)? StoredChallenge(string userId)
    {
        var storedTime = playerPrefs.GetString(BotChallengeSchedule.TimeKey(userId));
        return DateTime.TryParseExact(storedTime, BotChallengeSchedule.TimePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            && time > Clock.Now
            && bots.GetBot(playerPrefs.GetString(BotChallengeSchedule.BotIdKey(userId), "")).TryGet(out var bot)
                ? (bot, time - Clock.Now)
                : null;
    }

    private (Bot, TimeSpan) DrawChallenge(string userId)
    {
        var bot = bots.GetRandomBot(translatorService.GetLanguage());
        var wait = TimeSpan.FromSeconds(feature.BotChallengeIntervalInSeconds());
        playerPrefs.Set(BotChallengeSchedule.BotIdKey(userId), bot.Id);
        // Must use the pattern and culture that StoredChallenge parses with. An interval of 3600
        // seconds drawn at 14:00 stores 15:00; a walk at 14:20 then finds the same bot with 40
        // minutes left.
        playerPrefs.Set(BotChallengeSchedule.TimeKey(userId), (Clock.Now + wait).ToString(BotChallengeSchedule.TimePattern, CultureInfo.InvariantCulture));
        return (bot, wait);
    }
}
