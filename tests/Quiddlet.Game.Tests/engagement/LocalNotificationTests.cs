/*
 * Checks which local notifications are pending after a player signs in, minimises, returns, quits
 * or logs out. A test signs in through TestGame, plants state through ServiceProvider or
 * App.Prefs, pauses or relaunches the game, and compares what Scheduled gives in whole minutes
 * from the virtual present. One bot challenge and five pokes stand during play; reminders of
 * nearer events join them on pausing, so state has to be planted before the pause.
 */
using Zandrel.Core.Bots;
using Zandrel.Core.Lives.Domain;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Notifications.Domain;
using Zandrel.Notifications.Infrastructure.Schedulers;
using Zandrel.Platform.Notifications.Providers;
using Zandrel.Presentation.Screens.Login;

namespace Quiddlet.Game.Tests.Engagement;

// The virtual clock starts at noon.
public sealed class LocalNotificationTests
{
    private const string Bot = "noti_botchallenge_msg";
    private const string Bonus = "TID_noti_bonus_text";

    /// <summary>
    /// Evaluated on each use, so the texts follow the language of the moment. The day count is part
    /// of the text id and also the delay: 7 days give 10,080 minutes.
    /// </summary>
    private static IEnumerable<(string, int)> Pokes =>
        ((int[])[1, 2, 3, 7, 30]).Select(days => (Text($"TID_noti_qdx_{days}dayspoke_message"), days * 24 * 60));

    private static DesktopNotificationScheduler Scheduler => (DesktopNotificationScheduler)NotificationsServiceProvider.GetNotificationsScheduler();

    /// <summary>Each message, with the minutes until it is due.</summary>
    private static List<(string Message, int Minutes)> Scheduled =>
        [.. Scheduler.Scheduled.Select(each => (each.Message, (int)Math.Round((each.Date.Utc - Clock.UtcNow).TotalMinutes)))];

    private static string StoredBotName(TestGame game) =>
        ServiceProvider.BotsService().GetBot(App.Prefs.GetString(BotChallengeSchedule.BotIdKey(game.UserId), "")).Value.Name;

    [Fact]
    public void What_is_near_is_scheduled_only_while_the_player_is_away()
    {
        using var game = TestGame.SignedIn();
        (string, int)[] longTerm = [(Text(Bot, StoredBotName(game)), 24 * 60), .. Pokes];
        Assert.Equal(longTerm, Scheduled);

        // Three lives are missing: the first is due in 10 minutes and the other two take 1,800
        // seconds each, so full lives are announced after 10 + 30 + 30 = 70 minutes.
        ServiceProvider.UserLives().Put(new UserLive(new SystemClock(), quantity: 2, maxQuantity: 5, 1800, Clock.UtcNow.AddMinutes(10)));
        // Of the two waiting missions only the nearer is announced, at 2 hours or 120 minutes.
        ServiceProvider.MissionsRepository().Put([Mission(MissionStatus.WAITING, 9), Mission(MissionStatus.WAITING, 2), Mission(MissionStatus.COMPLETE, 0)]);
        game.Host.SetPaused(true);
        Assert.Equal(
            [
                .. longTerm,
                (Text("TID_noti_ticket_full"), 70),
                (Text(Bonus), 30),
                (Text("TID_noti_mission_new_msg"), 120),
                (Text("TID_noti_mission_claim_msg"), 3),
            ],
            Scheduled);

        game.Host.SetPaused(false);
        Assert.Equal(longTerm, Scheduled);
    }

    [Fact]
    public void One_that_falls_due_while_minimised_flashes_the_window_once()
    {
        using var game = TestGame.SignedIn();
        game.Host.SetPaused(true);

        // The bonus is due after 30 minutes: at 29 nothing may flash, at 31 there is one flash,
        // and five more steps must not repeat it.
        Assert.Equal(0, game.Skip(TimeSpan.FromMinutes(29)).Host.Device.WindowFlashes);
        Assert.Equal(1, game.Skip(TimeSpan.FromMinutes(2)).Step(5).Host.Device.WindowFlashes);
        Assert.Equal(Text(Bonus), Assert.Single(Scheduler.Launched).Message);
    }

    [Fact]
    public void Quitting_hands_everything_over_in_the_current_language_whatever_the_scheduler_refuses()
    {
        var java = new FakeJavaBridge();
        // Each scheduling call throws, so the count of seven below also shows that one refusal
        // doesn't keep the rest from being tried.
        java.Answers["scheduleLocalNotification"] = _ => throw new InvalidOperationException("Refused");
        using var game = TestGame.SignedIn(new()
        {
            BeforeStart = _ => Zandrel.Core.Providers.Provider.Set<INotificationScheduler>(new AndroidNotificationScheduler(java)),
        });
        ServiceProvider.TranslatorService().SetLanguage("de");
        // Translated after the change of language, so it matches only if the messages are built
        // anew on quitting.
        var bonus = Text(Bonus);
        java.Calls.Clear();

        game.Relaunch();

        Assert.Equal("cancelAllLocalNotifications", java.Calls[0].Method);
        // The bot challenge and five pokes, plus the bonus, which comes last and is checked below.
        Assert.Equal(7, java.CallsOf("scheduleLocalNotification").Count);
        Assert.Equal([bonus, null, "small_icon", null, null, "{}", 1], java.CallsOf("scheduleLocalNotification")[^1].Arguments[2..]);
    }

    [Fact]
    public void A_turn_brings_a_reminder_of_the_answer_and_then_of_the_waiting_match()
    {
        using var game = TestGame.SignedIn();
        game.OpenNewMatch().LoseTurn();
        var reminder = Assert.Single(ServiceProvider.MatchNotificationsService().GetMatchNotifications());
        var (answered, waiting) = (Text("TID_noti_your_turn_msg", reminder.OpponentName), Text("TID_noti_qdx_pendingmatches_message"));

        game.Host.SetPaused(true);
        Assert.Contains(Scheduled, each => each.Message == answered);
        Assert.DoesNotContain(Scheduled, each => each.Message == waiting);

        game.Relaunch(away: TimeSpan.FromHours(3)).SignIn().Host.SetPaused(true);
        Assert.DoesNotContain(Scheduled, each => each.Message == answered);
        Assert.Contains((waiting, 6), Scheduled);
    }

    /// <summary>
    /// Counted from noon: 12.5 hours is 00:30 and 19.9 is 07:54, so both move to 08:00, which is 20
    /// hours; 11.5 (23:30) and 20.5 (08:30) lie outside the night and stay.
    /// </summary>
    [Theory]
    [InlineData(11.5, 11.5)]
    [InlineData(12.5, 20)]
    [InlineData(19.9, 20)]
    [InlineData(20.5, 20.5)]
    public void A_match_reminder_waits_out_the_night(double dueInHours, double shownInHours)
    {
        using var game = TestGame.SignedIn();
        ServiceProvider.MatchNotificationsService().AddMatchNotification("your_turn", Clock.Now.AddHours(dueInHours), "Bruno", "match");

        game.Host.SetPaused(true);

        Assert.Contains((Text("TID_noti_your_turn_msg", "Bruno"), (int)(shownInHours * 60)), Scheduled);
    }

    /// <summary>
    /// A stored challenge at 20:00 is kept, 8 hours after noon. An unknown bot, an unreadable time
    /// or a time already past puts it 24 hours ahead instead. A null id leaves the bot that was
    /// stored at sign-in.
    /// </summary>
    [Theory]
    [InlineData(null, "2027-01-11 20:00:00", 8)]
    [InlineData("retired-bot", "2027-01-11 20:00:00", 24)]
    [InlineData(null, "soon", 24)]
    [InlineData(null, "2027-01-11 08:00:00", 24)]
    public void A_bot_challenge_stands_while_it_can_be_played_and_names_its_bot(string? botId, string time, int hours)
    {
        using var game = TestGame.SignedIn();
        App.Prefs.SetString(BotChallengeSchedule.TimeKey(game.UserId), time);
        if (botId is not null) App.Prefs.SetString(BotChallengeSchedule.BotIdKey(game.UserId), botId);

        ServiceProvider.LocalNotification().ResetLongTermNotifications();

        // The name is looked up after the reset, so it follows whichever bot id is stored by then.
        Assert.Equal((Text(Bot, StoredBotName(game)), hours * 60), Scheduled[0]);
    }

    [Fact]
    public void Without_the_video_the_bonus_is_announced_for_the_end_of_its_countdown()
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["BonusVideoRewardEnabled"] = false } });
        // The reward is taken first, which sets the countdown going; it then runs 24 hours, not
        // the 30 minutes seen above.
        game.Await(ServiceProvider.BonusService().GrantReward());

        game.Host.SetPaused(true);

        Assert.Contains((Text(Bonus), 24 * 60), Scheduled);
    }

    [Fact]
    public void Minimising_before_the_synchronisation_loses_no_reminder()
    {
        using var game = TestGame.SignedIn();
        ServiceProvider.MatchNotificationsService().AddMatchNotification("your_turn", Clock.Now.AddHours(1), "Bruno", "match");
        // Dropped requests stop the relaunch at the error message, before anything is known from
        // the server, so the pause must leave the stored reminder as it is.
        game.Requests.Drop();

        game.Relaunch().Until(Text("TID_error")).Host.SetPaused(true);

        Assert.Single(ServiceProvider.PlayerPrefsMatchesNotifications().LoadMatchNotifications());
    }

    [Fact]
    public void Nothing_is_left_for_a_player_who_has_logged_out()
    {
        using var game = TestGame.SignedIn();
        game.OpenSettings().Click("TID_logout").AnswerPopup("logout_popup").Until<LoginView>();

        game.Host.SetPaused(true);

        Assert.Empty(Scheduled);
    }

    private static string Text(string id, params object[] values) => TranslatorProvider.GetTranslator().TranslateByPosition(id, values);

    private static Mission Mission(MissionStatus status, int startsInHours) => new(
        "mission",
        $"{status}-{startsInHours}",
        [new Capital(Currency.SOFT_CURRENCY, 10)],
        new MissionGoal(new Event("gpy_new_game", []), null, 1),
        status,
        MissionTier.GOLD,
        Progress: 0,
        IsDiscardable: true,
        Clock.UtcNow.AddHours(startsInHours));
}
