using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Modules.TabBar;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Web.Utilities;
using Zideder.Core.EngineDelivery.Result;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Kept changes that the server fails, that hang or that are damaged on the disk, against the real server.</summary>
public sealed class KeptChangeFlowTests
{
    private const string Play = "/play";
    private const string File = "unsent-changes.json";

    private static TestGameOptions Options => new() { ServerSettings = { ["LifeIntervalSeconds"] = "3600" } };

    /// <summary>
    /// A turn whose upload the server fails at every try stays on record, and its match can't be played from home: played again,
    /// the stale upload was applied as one more turn, or refused with the coins and XP that follow it.
    /// </summary>
    [Fact]
    public void A_match_whose_turn_is_set_aside_cant_be_played_until_the_server_takes_the_turn()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        game.Requests.Fail(Play);
        new PatientPlayer(game, Errand.LoseTurn).Run();

        var onItsWay = TranslatorProvider.GetTranslator().Translate("TID_last_turn_on_its_way");
        Assert.Contains(game.Rows, row => row.Contains(onItsWay, StringComparison.Ordinal));
        Assert.DoesNotContain(game.Rows, row => row.Contains(TranslatorProvider.GetTranslator().Translate("TID_its_your_turn"), StringComparison.Ordinal));
        Assert.DoesNotContain(game.All<MatchListItem>(), row => row.PlayButton?.Object.ActiveInHierarchy == true);
        var badge = game.Find<TabBarButtonMatchesList>();
        Assert.False(badge.Badge.ActiveSelf, $"The Play tab counts {badge.BadgeText.Text} match(es) that can't be played");

        game.Requests.Restore();
        game.Until(() => !game.Rows.Any(each => each.Contains(onItsWay)), 120, "the turn to reach the server");
        game.Run(3);

        var accepted = game.Requests.Post(Play).Where(sent => sent is { Arrived: true, Status: < 300 });
        Assert.Single(accepted.Select(sent => sent.Headers["Idempotency-Key"]).Distinct());
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
        Assert.DoesNotContain(game.Requests.Post(Play), sent => sent is { Arrived: true, Status: 409 });
        var waiting = ServiceProvider.Matches().GetMyTurnMatches().Count;
        Assert.Equal((waiting > 0, waiting), (badge.Badge.ActiveSelf, waiting > 0 ? int.Parse(badge.BadgeText.Text, CultureInfo.InvariantCulture) : 0));
    }

    /// <summary>
    /// While a turn is on record, home showed the server's balance without the turn's coins (506 where the board had shown 509), the
    /// more so after a restart, and the new game picker offered its match as one to play, which did nothing when picked. Once the
    /// turn is on the server, the coins are counted once. The XP on record went the same way at a restart.
    /// </summary>
    [Fact]
    public void While_a_turn_is_on_record_home_counts_its_coins_and_xp_and_the_picker_doesnt_offer_its_match()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game).Coins;
        for (var spoiled = 0; spoiled < 1000; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith(Play, StringComparison.Ordinal), Mishap.Refused);
        new PatientPlayer(game, Errand.WinTurn).Run();

        // XP waits on record the same way, whether a turn earned it or not.
        for (var spoiled = 0; spoiled < 1000; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith("/xp", StringComparison.Ordinal), Mishap.ServerError);
        ServiceProvider.ProgressionService().AddExperience(2);
        ServiceProvider.BackendProgressionApi().IncrementXp(2);
        game.Run(30);

        var (earned, level) = (Books.OnScreen(game).Coins, Level());
        Assert.True(earned > before, $"The turn earned nothing: {before} coins before it, {earned} after");
        var onItsWay = Zideder.Core.Infrastructure.ServiceProvider.MatchRepository().GetAll().Single(match => TurnsOnRecord.IsOnItsWay(match.Id)).Id;
        game.Relaunch().Until<QuiddletTabBar>(60).Run(2);

        // The player's tries from the notice hang, so that home serves meanwhile: one that failed would have the notice back.
        for (var spoiled = 0; spoiled < 10; spoiled++) game.Requests.Spoil(sent => sent.Method == "POST", Mishap.TimedOut);
        game.UntilHud((int)earned).AnswerPopup("TID_changes_wait_for_server");
        Assert.Equal(level, Level());

        game.Click("TID_new_game").Until("Start").Run(1);
        Assert.DoesNotContain(game.All<MyTurnOpponentSelectionAvatarView>(), cell => cell.GetMatchId() == onItsWay);

        game.Requests.Restore();
        ServiceProvider.PendingChanges().TryAgainNow();
        game.Until(() => !TurnsOnRecord.IsOnItsWay(onItsWay) && RecordOf(game).Count == 0, 120, "the turn and the XP to reach the server").Run(3);
        Assert.Equal((earned, level.Xp), (Books.OnServer(game).Coins, Books.OnServer(game).Xp));
        Assert.Equal((earned, level), (Books.OnScreen(game).Coins, Level()));

        static (int Number, int Xp) Level() => (ServiceProvider.ProgressionService().Current.Number, ServiceProvider.ProgressionService().Current.Xp);
    }

    /// <summary>
    /// With the server stopped as a turn ended, home showed 500 coins where the board had shown 504: the coins' failed upload threw
    /// the wallet away, although the coins stayed on record, and a server that answers nothing can't give the balance back.
    /// </summary>
    [Fact]
    public void With_the_server_stopped_as_a_turn_ends_home_shows_the_coins_that_the_turn_earned()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game).Coins;
        new PatientPlayer(game, Errand.LoseTurn).Run(() => game.IsAsking);
        game.AnswerRight().Run(2);
        game.Requests.Drop();
        new PatientPlayer(game, Errand.LoseTurn).Run();
        game.Run(40);

        // What the next screen to show the coins reads, as home does after the result screen.
        var shown = Books.OnScreen(game).Coins;
        game.Requests.Restore();
        ServiceProvider.PendingChanges().TryAgainNow();
        game.Until(() => ServiceProvider.PendingChanges().WaitReason is null, 120, "the turn to reach the server").Run(3);
        Assert.True(Books.OnServer(game).Coins == shown, $"Home showed {shown} coins in the outage, and the server had {before} before the turn, {Books.OnServer(game).Coins} after it");
    }

    /// <summary>
    /// The server took an earn of 25 and XP, and the replies were lost, so that both stayed on record: the wallet added the earn to a
    /// balance that held it already (550 against the server's 525), in the same run and after a relaunch, and the level its XP.
    /// </summary>
    [Fact]
    public void Coins_and_xp_taken_with_their_reply_lost_are_counted_once_in_the_run_and_after_a_relaunch()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game);
        string[] changes = ["/currency/SOFT_CURRENCY/earn/", "/xp"];
        foreach (var change in changes)
        {
            game.Requests.Drop(change);
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.Contains(change, StringComparison.Ordinal), Mishap.ReplyLost);
        }

        EarnCoinsAndXp();
        game.Run(30);
        Assert.Equal(before with { Coins = before.Coins + 25, Xp = before.Xp + 2 }, Books.OnServer(game));
        Assert.True(ServiceProvider.PendingChanges().HasOnRecord(change => changes.Any(change.Url.Contains)), "The changes left the record");

        ReadAgain(game);
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));

        game.Relaunch().Until<QuiddletTabBar>(60).UntilHud((int)before.Coins + 25);
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));

        game.Requests.Restore();
        ServiceProvider.PendingChanges().TryAgainNow();
        game.Until(() => !ServiceProvider.PendingChanges().HasOnRecord(_ => true), 120, "the changes to settle").Run(3);
        Assert.Equal(before with { Coins = before.Coins + 25, Xp = before.Xp + 2 }, Books.OnServer(game));
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
    }

    /// <summary>
    /// A friend's server of an earlier version has no reads of the changes that it took, and answers them with its 404 for a path it
    /// doesn't know: with coins and XP on record, the wallet's and the level's reads failed there, with the reload popup.
    /// </summary>
    [Fact]
    public void A_server_without_the_reads_of_what_it_took_counts_every_change_on_record_and_is_asked_once_a_run()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game);
        string[] reads = ["/economy/taken", "/progression/taken"];
        var unknown = UnknownRouteReply(game);
        foreach (var read in reads)
            game.Requests.Reply(read, unknown, 404);
        game.Requests.Drop("/currency/SOFT_CURRENCY/earn/");
        game.Requests.Drop("/xp");

        EarnCoinsAndXp();
        game.Run(5);
        for (var time = 0; time < 2; time++)
        {
            ReadAgain(game);
            var shown = Books.OnScreen(game);
            Assert.Equal((before.Coins + 25, before.Xp + 2), (shown.Coins, shown.Xp));
        }

        Assert.All(reads, read => Assert.Single(game.Requests.Post(read)));
        Assert.DoesNotContain(game.Host.Logged, IsReported);
        game.Relaunch().Until<QuiddletTabBar>(60).UntilHud((int)before.Coins + 25).Run(2);
        Assert.Equal(before.Xp + 2, ServiceProvider.ProgressionService().Current.Xp);
        Assert.All(reads, read => Assert.Equal(2, game.Requests.Post(read).Count));
        Assert.DoesNotContain(game.Host.Logged, IsReported);

        // The notice that changes wait may be up, and keeps the reload popup away: the popup's report is in the error log all the same.
        static bool IsReported(LogEntry entry) => entry.Level == LogLevel.Error && entry.Message.Contains("HttpError: The server answered 404.", StringComparison.Ordinal);
    }

    /// <summary>
    /// The reads of what the server took are posted: a proxy that turns posts away with its page, while the plain reads pass, had
    /// them fail with the reload popup over home. They are read as before then, every change on record counted.
    /// </summary>
    [Fact]
    public void A_proxys_page_for_the_reads_of_what_was_taken_has_the_figures_read_as_before_without_a_popup()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game);
        game.Requests.Reply("/taken", "<html><body><h1>429 Too Many Requests</h1></body></html>", 429);
        game.Requests.Drop("/currency/SOFT_CURRENCY/earn/");
        game.Requests.Drop("/xp");

        EarnCoinsAndXp();
        game.Run(5);
        ReadAgain(game);
        var shown = Books.OnScreen(game);

        Assert.Equal((before.Coins + 25, before.Xp + 2), (shown.Coins, shown.Xp));
        Assert.NotEmpty(game.Requests.Post("/taken"));
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("HttpError: The server answered 429.", StringComparison.Ordinal));
    }

    /// <summary>
    /// A change settled behind the player's back had the wallet read again, which threw the prices away with the balance. With the
    /// server stopped during the next turn, a wrong answer asked for the prices to offer a second chance, and the failed read put
    /// the reload popup over the result screen; the notice that changes wait never came.
    /// </summary>
    [Fact]
    public void Prices_once_read_serve_the_run_so_a_turn_in_an_outage_ends_without_a_reload_popup()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        for (var spoiled = 0; spoiled < 4; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith("/xp", StringComparison.Ordinal), Mishap.ServerError);
        ServiceProvider.BackendProgressionApi().IncrementXp(1);
        game.Run(20);
        var settled = false;
        ServiceProvider.PendingChanges().Settled += change => settled |= !change.WasAwaited;
        ServiceProvider.PendingChanges().TryAgainNow();
        game.Until(() => settled, 60, "the XP to settle in the background").Run(2);

        new PatientPlayer(game, Errand.LoseTurn).Run(() => game.IsWheelWaiting);
        game.Requests.Clear();
        game.Requests.Drop();
        var hasReloaded = false;
        var player = new PatientPlayer(game, Errand.LoseTurn).Run(() => (hasReloaded |= game.Shows<LoadingView>()) && false);

        Assert.Empty(game.Requests.Get("/configuration/v2"));
        Assert.False(hasReloaded, "The game reloaded after the turn");
        Assert.True(player.Notices > 0, "The notice that changes wait never came");
        Assert.Equal(player.Notices, player.Errors);
    }

    /// <summary>Each set-aside change was given all its tries at every start, one after another, and held home up for a minute.</summary>
    [Fact]
    public void Set_aside_turns_and_life_changes_hold_up_the_start_for_no_more_than_three_seconds()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var clean = SecondsToHome(game.Relaunch());

        var changes = new List<PendingChange>();
        foreach (var number in Enumerable.Range(1, 3))
        {
            var turn = Change(game, $"{ServerAddresses.Backend}/zideder/games/QDX/users/{game.UserId}/matches/gone-{number}/play", "{}");
            changes.Add(turn);
            changes.Add(Change(game, $"{ServerAddresses.Backend}/users/{game.UserId}/currency/SOFT_CURRENCY/earn/5", "{}") with { Leader = turn.Key });
        }

        changes.AddRange(Enumerable.Range(1, 4).Select(_ => Change(game, $"{ServerAddresses.Backend}/users/{game.UserId}/lives", "{}")));
        for (var spoiled = 0; spoiled < 100; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && (sent.Path.EndsWith(Play, StringComparison.Ordinal) || sent.Path.EndsWith("/lives", StringComparison.Ordinal)), Mishap.ServerError);

        var failing = SecondsToHome(game.Relaunch(() => WriteRecord(game, changes)));
        Assert.True(failing < clean + 3, $"Home came after {failing:0.0} s, against {clean:0.0} s with nothing on record");
        Assert.Equal(7, game.Requests.Matching("POST", "").Where(sent => sent.Status == 500).Select(sent => sent.Headers["Idempotency-Key"]).Distinct().Count());
    }

    /// <summary>A turn upload that never got a reply, while every other route answered, failed every start after half a minute.</summary>
    [Fact]
    public void A_turn_upload_that_never_replies_keeps_nobody_from_home()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var turn = Change(game, $"{ServerAddresses.Backend}/zideder/games/QDX/users/{game.UserId}/matches/gone/play", "{}");
        for (var spoiled = 0; spoiled < 100; spoiled++)
            game.Requests.Spoil(sent => sent.Path.EndsWith(Play, StringComparison.Ordinal), Mishap.TimedOut);

        game.Relaunch(() => WriteRecord(game, [turn]));
        var player = new PatientPlayer(game, Errand.Return).Run();

        // The turn waits, and the player may be told so; nothing else goes wrong.
        Assert.True(game.Shows<QuiddletTabBar>());
        Assert.Equal(player.Notices, player.Errors);
    }

    public static TheoryData<string> Damages => ["address", "method", "time-out", "header", "time-out of the wrong type", "no headers", "bad byte"];

    /// <summary>One damaged entry kept the player out at every start, or set aside every player's changes with it.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_entry_goes_to_the_side_file_and_the_others_are_sent_once(string damage)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var before = Books.OnServer(game).Xp;
        var xp = Change(game, $"{ServerAddresses.Backend}/users/{game.UserId}/xp", """{"quantity":1}""");
        var good = JsonSerializer.SerializeToUtf8Bytes(xp);
        var damaged = Damage(JsonSerializer.SerializeToUtf8Bytes(xp with { Key = Guid.NewGuid().ToString() }), damage);

        game.Relaunch(() => System.IO.File.WriteAllBytes(
            Path.Combine(game.PlayerFolder, File),
            [.. "["u8, .. good, .. ",\n"u8, .. damaged, .. ",\n"u8, .. JsonSerializer.SerializeToUtf8Bytes(xp with { Key = Guid.NewGuid().ToString() }), .. "]"u8]));
        var player = new PatientPlayer(game, Errand.Return).Run();

        Assert.True(game.Shows<QuiddletTabBar>());
        Assert.Equal(0, player.Errors);
        Assert.Equal(before + 2, Books.OnServer(game).Xp);
        var side = System.IO.File.ReadAllText(Path.Combine(game.PlayerFolder, ChangeJournal.SideFileName));
        Assert.Single(JsonElement.Parse(side).EnumerateArray());
        Assert.Contains(game.Host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("set aside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_directory_in_place_of_the_record_is_logged_and_the_game_plays_on()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        game.Relaunch(() => Directory.CreateDirectory(Path.Combine(game.PlayerFolder, File)));
        new PatientPlayer(game, Errand.LoseTurn).Run();

        Assert.True(game.Shows<QuiddletTabBar>());
        Assert.Contains(game.Host.Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("can't be read", StringComparison.Ordinal) && entry.Message.Contains("directory", StringComparison.Ordinal));
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
    }

    /// <summary>
    /// The server is gone for 20 s while a turn is played: a kept change that fails meanwhile waits on record, the turn goes on to
    /// its end, and everything is paid once when the server is back. The popup of the failed change reloaded the game and lost the turn.
    /// </summary>
    [Fact]
    public void A_turn_played_through_an_outage_goes_on_to_its_end_and_is_paid_once()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        new PatientPlayer(game, Errand.LoseTurn).Run(() => game.IsAsking);
        game.Requests.Drop();
        game.AnswerRight().Run(2);

        // XP that fails meanwhile read the progression, whose failure opened the reload popup.
        ServiceProvider.BackendProgressionApi().IncrementXp(1);
        game.Run(20);
        game.Requests.Restore();
        var hasReloaded = false;
        new PatientPlayer(game, Errand.LoseTurn).Run(() => (hasReloaded |= game.Shows<LoadingView>()) && false);

        Assert.True(game.Shows<QuiddletTabBar>());
        var accepted = game.Requests.Post(Play).Where(sent => sent is { Arrived: true, Status: < 300 });
        Assert.Single(accepted.Select(sent => sent.Headers["Idempotency-Key"]).Distinct());
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));

        Assert.False(hasReloaded, "The game reloaded in the middle of the turn, and threw the turn away");
    }

    /// <summary>
    /// A turn upload that fails at every try, or hangs, is kept on record: the result screen offered the reload popup all the same,
    /// which restarted the game, although nothing was broken.
    /// </summary>
    [Theory]
    [InlineData(Mishap.ServerError)]
    [InlineData(Mishap.TimedOut)]
    public void A_turn_upload_that_fails_at_every_try_offers_no_reload(Mishap mishap)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        for (var spoiled = 0; spoiled < 100; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith(Play, StringComparison.Ordinal), mishap);

        var hasReloaded = false;
        new PatientPlayer(game, Errand.LoseTurn).Run(() => (hasReloaded |= game.Shows<LoadingView>()) && false);

        Assert.Empty(game.Published("cart_error"));
        Assert.False(hasReloaded, "The game reloaded after the turn, which was kept");
        Assert.Contains(game.Rows, row => row.Contains(TranslatorProvider.GetTranslator().Translate("TID_last_turn_on_its_way"), StringComparison.Ordinal));
    }

    /// <summary>
    /// Leaving the board while the turn's upload failed held the board, with nothing on it moving, through every try of the upload's
    /// round: 12 s when the server failed it or couldn't be reached, 55 s when it hung. The turn is on record after its first try.
    /// </summary>
    [Theory]
    [InlineData(Mishap.ServerError, 3)]
    [InlineData(Mishap.Refused, 3)]
    [InlineData(Mishap.TimedOut, 33)]
    public void Leaving_the_board_waits_for_no_later_try_of_the_turns_upload_and_the_turn_is_paid_once(Mishap mishap, double seconds)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        for (var spoiled = 0; spoiled < 4; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith(Play, StringComparison.Ordinal), mishap);

        game.StartMatch().Click("Exit").Click("Confirm");
        game.Until(() => game.Shows("CloseAd") || !game.Shows<CartridgeView>(), seconds, "the mode to close").UntilHome();

        var onItsWay = TranslatorProvider.GetTranslator().Translate("TID_last_turn_on_its_way");
        game.UntilRow(onItsWay);
        game.Until(() => !game.Rows.Any(each => each.Contains(onItsWay)), 180, "the turn to reach the server");
        game.Run(3);

        Assert.Single(game.Requests.Post(Play), sent => sent is { Arrived: true, Status: < 300 });
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
        Assert.Empty(game.Published("cart_error"));
    }

    /// <summary>
    /// A turn's upload kept behind a life change in its round of tries stood in line for that round: leaving the board held it for
    /// every try of the other change. The turn is on record, and goes on from there once the life change has stepped aside.
    /// </summary>
    [Fact]
    public void Leaving_the_board_waits_for_no_other_change_in_its_round_of_tries()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var lives = (Func<Exchange, bool>)(sent => sent.Method == "POST" && sent.Path.EndsWith("/lives", StringComparison.Ordinal));
        for (var spoiled = 0; spoiled < 4; spoiled++) game.Requests.Spoil(lives, Mishap.TimedOut);

        game.StartMatch().Click("Exit").Click("Confirm");
        game.Until(() => game.Shows("CloseAd") || !game.Shows<CartridgeView>(), 60, "the mode to close").UntilHome();
        Assert.True(game.Requests.Count(lives) < 4, "The board waited for every try of the life change");

        var onItsWay = TranslatorProvider.GetTranslator().Translate("TID_last_turn_on_its_way");
        game.Until(() => !game.Rows.Any(each => each.Contains(onItsWay)), 60, "the turn to reach the server");
        Assert.Single(game.Requests.Post(Play), sent => sent is { Arrived: true, Status: < 300 });
        game.Until(() => !ServiceProvider.PendingChanges().HasOnRecord(_ => true), 60, "the life change to reach the server").Run(3);
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
    }

    /// <summary>
    /// A server that asked for a newer game as a turn ended had its upload, coins and XP refused and dropped from the record, and a
    /// start on such a server dropped everything on record: a turn was lost. They stay on record through every start meanwhile,
    /// and go once when a server takes the game.
    /// </summary>
    [Fact]
    public void A_server_that_asks_for_an_update_drops_nothing_on_record_and_a_later_start_sends_it_once()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        game.StartMatch();
        game.Requests.Reply("/game/", """{"code":"426","error":"QDX-Required-Version: 99.0"}""", 426);
        game.Click("Exit").Click("Confirm").UntilHome();
        var outOfDate = TranslatorProvider.GetTranslator().Translate("TID_out_of_date");
        game.Until(() => game.Shows<DefaultPopupView>() && game.Find<DefaultPopupView>().TitleText.Text == outOfDate, 10, "the update popup");
        var onRecord = RecordOf(game);
        Assert.Contains(onRecord, change => change.Url.EndsWith(Play, StringComparison.Ordinal));
        var tries = game.Requests.Post(Play).Count;

        game.Relaunch().Until(() => game.Shows<DefaultPopupView>(), 60, "the update popup at the start").Run(15);
        Assert.Equal(onRecord.Select(change => change.Key).Order(), RecordOf(game).Select(change => change.Key).Order());
        Assert.InRange(game.Requests.Matching("POST", "").Count(sent => sent.Status == 426) - tries, 0, 2);

        game.Requests.Restore();
        game.Relaunch().Until<QuiddletTabBar>(60);
        game.Until(() => RecordOf(game).Count == 0, 60, "what was on record to reach the server").Run(3);
        Assert.Single(game.Requests.Post(Play), sent => sent is { Arrived: true, Status: < 300 });
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
    }

    /// <summary>
    /// With a turn on record and the server stopped, a server that came back asking for an update had the turn's retry meet the
    /// demand and tell nobody: the "can't reach" notice went, no update popup came, and nothing asked the server again for minutes
    /// after it took the game. The popup comes, and the turn reaches the server within a minute of its taking the game again, with
    /// nothing done by the player; the same for a start on such a server.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_update_demand_met_in_the_background_shows_the_popup_and_the_turn_goes_within_a_minute_of_the_server_taking_the_game(bool atStart)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        game.StartMatch();
        game.Requests.Drop();
        game.Click("Exit").Click("Confirm").UntilHome().Run(20);
        Assert.Contains(RecordOf(game), change => change.Url.EndsWith(Play, StringComparison.Ordinal));

        game.Requests.Restore();
        game.Requests.Reply("/game/", """{"code":"426","error":"QDX-Required-Version: 99.0"}""", 426);
        if (atStart) game.Relaunch();
        var outOfDate = TranslatorProvider.GetTranslator().Translate("TID_out_of_date");
        game.Until(() => game.Shows<DefaultPopupView>() && game.Find<DefaultPopupView>().TitleText.Text == outOfDate, 70, "the update popup");
        game.Run(120);
        Assert.Contains(RecordOf(game), change => change.Url.EndsWith(Play, StringComparison.Ordinal));

        game.Requests.Restore();
        game.Until(() => RecordOf(game).Count == 0, 60 + 5, "the turn to reach the server once it takes the game").Run(3);
        Assert.Single(game.Requests.Post(Play), sent => sent is { Arrived: true, Status: < 300 });
    }

    /// <summary>
    /// The player pressed the notice's button, its tries failed and the turn still waited, but the notice didn't come back for two
    /// minutes: it was taken as closed for as long as the reason stayed the same. The button is pressed once the turn's round is
    /// over and whoever waited for it has heard, so that only the player's own try, sent at once, can bring the notice back before
    /// the next try in the background.
    /// </summary>
    [Fact]
    public void The_notice_that_changes_wait_comes_back_once_its_buttons_try_fails()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        game.Requests.Fail(Play);
        game.StartMatch().Click("Exit").Click("Confirm").UntilHome();
        var notice = TranslatorProvider.GetTranslator().Translate("TID_changes_wait_for_server_error");
        bool IsNoticeUp() => game.Shows<DefaultPopupView>() && game.Find<DefaultPopupView>().MessageText.Text == notice;
        bool IsTurnSetAside() => ServiceProvider.PendingChanges().Machine.Changes
            .Any(each => each.Change.Url.EndsWith(Play, StringComparison.Ordinal) && ChangeTable.IsSetAside(each.State));
        game.Until(IsNoticeUp, 20, "the notice that changes wait").Until(IsTurnSetAside, 40, "the turn's round to end").Run(1);
        Assert.True(IsNoticeUp(), "The notice went while the turn waited");

        var tries = game.Requests.Post(Play).Count;
        game.Click(game.Find<DefaultPopupView>().PositiveButton).Until(() => !IsNoticeUp(), 5, "the notice to close");
        game.Until(() => game.Requests.Post(Play).Count > tries, 3, "the notice's button to try the turn at once");
        game.Until(IsNoticeUp, 5, "the notice to come back once the player's try has failed");
        Assert.Contains(RecordOf(game), change => change.Url.EndsWith(Play, StringComparison.Ordinal));
    }

    /// <summary>What the record holds; an empty record leaves no file.</summary>
    /// <summary>A turn's worth of coins and XP, each a kept change: 25 coins and 2 XP.</summary>
    private static void EarnCoinsAndXp()
    {
        ServiceProvider.WalletService().RegisteredDeposit(Capital.Coins(25), Product.MATCH).Subscribe();
        ServiceProvider.ProgressionService().AddExperience(2);
        ServiceProvider.BackendProgressionApi().IncrementXp(2);
    }

    /// <summary>Reads the balance and the level again, as a change settled behind the player's back has them read.</summary>
    private static void ReadAgain(TestGame game)
    {
        ServiceProvider.UserWallet().ForgetBalance();
        ServiceProvider.ProgressionService().SetCurrent(game.Await(ServiceProvider.BackendProgressionApi().LoadProgression()));
    }

    private static List<PendingChange> RecordOf(TestGame game) => Path.Combine(game.PlayerFolder, File) is var path && System.IO.File.Exists(path)
        ? JsonSerializer.Deserialize<List<PendingChange>>(System.IO.File.ReadAllText(path)) ?? []
        : [];

    /// <summary>
    /// With a missions change's try hanging as the turn ended, Continue on the result screen waited out that try's time-out (17 s)
    /// before it ended the turn: the turn, kept behind it, goes on from the record, and home comes as soon as with nothing wrong.
    /// </summary>
    [Fact]
    public void Continue_on_the_result_screen_waits_for_no_other_changes_hanging_try()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        var clean = SecondsFromContinueToHome(game);

        for (var spoiled = 0; spoiled < 100; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.Contains("/missions/events", StringComparison.Ordinal), Mishap.TimedOut);
        var hanging = SecondsFromContinueToHome(game);

        Assert.True(hanging < clean + 1, $"Home came {hanging:0.0} s after Continue with a missions change hanging, against {clean:0.0} s with none");
        Assert.True(game.Requests.Held > 0, "No missions change hung as the turn ended");
        var onItsWay = TranslatorProvider.GetTranslator().Translate("TID_last_turn_on_its_way");
        game.Until(() => !game.Rows.Any(each => each.Contains(onItsWay)), 120, "the turn to reach the server").Run(3);
        Assert.Equal(2, game.Requests.Post(Play).Count(sent => sent is { Arrived: true, Status: < 300 }));
    }

    private static double SecondsFromContinueToHome(TestGame game)
    {
        game.StartMatch().SpinToRiddle().AnswerWrong();
        game.Until(() => game.IsOfferingSecondChance || game.Shows<ResultView>(), 40);
        if (game.IsOfferingSecondChance) game.DeclineSecondChance();
        game.Until<ResultView>().Until(() => game.Find<ResultView>().ContinueButton.Interactable).Run(1);
        var start = Clock.UtcNow;
        game.Click(game.Find<ResultView>().ContinueButton).Until(() => game.Shows("CloseAd") || !game.Shows<CartridgeView>(), 60, "the mode to close");
        var seconds = (Clock.UtcNow - start).TotalSeconds;
        game.UntilHome();
        return seconds;
    }

    /// <summary>
    /// A board left while its turn's upload waits for a later try reports the turn as left, once, before the mode closes: it
    /// published "finish_game" alone, and the turn's end only if a later try got through.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(100)]
    public void A_turn_left_after_a_failed_try_is_reported_once_and_before_the_mode_closes(int failedTries)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        for (var spoiled = 0; spoiled < failedTries; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith(Play, StringComparison.Ordinal), Mishap.ServerError);

        game.StartMatch().Click("Exit").Click("Confirm").UntilHome().Run(15);

        string[] reports = ["turn_finished", "resign_turn", "finish_game"];
        var published = game.Events.Where(each => reports.Contains(each.EventId)).ToList();
        Assert.Equal(reports, published.Select(each => each.EventId));
        Assert.Equal("back", published[0].Parameters!["reason"]);
        Assert.Equal(failedTries == 1, game.Requests.Post(Play).Any(sent => sent is { Arrived: true, Status: < 300 }));
    }

    /// <summary>
    /// The notice that changes wait came at the end of the turn upload's round of tries, some 13 s after its first failure and 9 s
    /// after the player was home, and said that the server couldn't be reached also when it had answered with an error.
    /// </summary>
    [Theory]
    [InlineData(Mishap.ServerError, "TID_changes_wait_for_server_error")]
    [InlineData(Mishap.Refused, "TID_changes_wait_for_server")]
    public void The_notice_that_changes_wait_comes_home_with_the_first_failure_and_says_what_happened(Mishap mishap, string message)
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        for (var spoiled = 0; spoiled < 100; spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.EndsWith(Play, StringComparison.Ordinal), mishap);

        game.StartMatch().Click("Exit").Click("Confirm").UntilHome();
        Assert.NotEmpty(game.Requests.Post(Play));

        var notice = TranslatorProvider.GetTranslator().Translate(message);
        game.Until(() => game.Shows<DefaultPopupView>() && game.Find<DefaultPopupView>().MessageText.Text == notice, 2, "the notice that changes wait");
    }

    /// <summary>A reverse proxy's HTML 429 for a turn upload was taken as the backend's refusal: the turn and its coins were thrown away.</summary>
    [Fact]
    public void A_turn_upload_answered_by_a_proxys_429_page_is_paid_once_when_the_server_answers_again()
    {
        using var game = TestGame.SignedIn(Options).Run(1);
        game.Requests.Reply(Play, "<html><body><h1>429 Too Many Requests</h1></body></html>", 429, times: 6);
        new PatientPlayer(game, Errand.WinTurn).Run();

        var onItsWay = TranslatorProvider.GetTranslator().Translate("TID_last_turn_on_its_way");
        game.Until(() => !game.Rows.Any(each => each.Contains(onItsWay)), 120, "the turn to reach the server");
        game.Run(3);

        var accepted = game.Requests.Post(Play).Where(sent => sent is { Arrived: true, Status: < 300 });
        Assert.Single(accepted.Select(sent => sent.Headers["Idempotency-Key"]).Distinct());
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
        Assert.True(game.Requests.Post("/earn/").Any(sent => sent is { Arrived: true, Status: < 300 }), "The turn's coins never reached the server");
    }

    private static PendingChange Change(TestGame game, string url, string body) => new(
        Guid.NewGuid().ToString(),
        "POST",
        url,
        new Dictionary<string, string> { ["Content-Type"] = "application/json" },
        body,
        TimeoutSeconds: 30,
        IsAuthorized: true,
        User: game.UserId);

    /// <summary>The server's answer to a path that it has no route for, as one of an earlier version gives for a read it lacks.</summary>
    private static string UnknownRouteReply(TestGame game)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var reply = client.PostAsync(new Uri(game.Server.Origin, $"game/users/{game.UserId}/economy/unheard-of"), null).GetAwaiter().GetResult();
        Assert.Equal(HttpStatusCode.NotFound, reply.StatusCode);
        return reply.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    private static void WriteRecord(TestGame game, List<PendingChange> changes) =>
        System.IO.File.WriteAllText(Path.Combine(game.PlayerFolder, File), JsonSerializer.Serialize(changes));

    private static double SecondsToHome(TestGame game)
    {
        var start = Clock.RealTime;
        game.Until<QuiddletTabBar>(120);
        return Clock.RealTime - start;
    }

    private static byte[] Damage(byte[] entry, string damage)
    {
        var json = Encoding.UTF8.GetString(entry);
        string Set(string member, string value) => Regex.Replace(json, $"\"{member}\":(\"[^\"]*\"|-?\\d+|\\{{[^}}]*\\}})", $"\"{member}\":{value}");
        return damage switch
        {
            "address" => Encoding.UTF8.GetBytes(Set("Url", "\"not an address\"")),
            "method" => Encoding.UTF8.GetBytes(Set("Method", "\"PO ST\"")),
            "time-out" => Encoding.UTF8.GetBytes(Set("TimeoutSeconds", "-1")),
            "header" => Encoding.UTF8.GetBytes(Set("Headers", "{\"Content-Type\":\"caf\\u00e9\"}")),
            "time-out of the wrong type" => Encoding.UTF8.GetBytes(Set("TimeoutSeconds", "\"thirty\"")),
            "no headers" => Encoding.UTF8.GetBytes(Set("Headers", "null")),
            "bad byte" => [.. entry.Take(json.IndexOf("quantity", StringComparison.Ordinal)), 0xFF, .. entry.Skip(json.IndexOf("quantity", StringComparison.Ordinal) + 1)],
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
    }
}
