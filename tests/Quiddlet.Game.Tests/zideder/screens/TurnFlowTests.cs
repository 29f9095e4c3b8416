/*
 * Plays turns from sign-in to the home screen and checks what the player sees, what is posted to
 * the server and which events are published. A test chooses its board through a server setting,
 * mostly by way of On, and may change the match in the callback of StartMatch before the first
 * spin. It then drives the game by a chain of clicks, spins and waits on TestGame. The expected
 * numbers follow from a player who starts on tile 1 with 500 coins, unless the callback moves the
 * token. WithCoins makes the sums predictable by replacing the coins on the board.
 */
using Presentations.Wallet.EngineDelivery.Views;
using Quiddlet.Game.Tests.Faults;
using Zandrel.Presentation.Modules.MainHud.EngineDelivery;
using Zandrel.Presentation.Popups.SettingsProfilePopup;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.EngineDelivery.Game;
using Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.EngineDelivery.Popups;
using Zideder.Core.EngineDelivery.Result;
using Match = Zideder.Core.Domain.Matches.Match;
using MatchPlayer = Zideder.Core.Domain.Matches.MatchPlayer;
using Mode = Zideder.Core.Infrastructure.ServiceProvider;

namespace Quiddlet.Game.Tests.ZidederScreens;

/// <summary>Whole turns through the real screens, the real host and the real server.</summary>
public sealed class TurnFlowTests
{
    [Theory]
    [InlineData("Board50", 50)]
    [InlineData("Board75", 75)]
    [InlineData("Board100", 100)]
    public void A_match_is_won_and_paid(string board, int size)
    {
        using var game = On(board);

        game.StartMatch().Snapshot($"board-{size}").WinMatch();
        // Read while the turn's tracker still holds the winnings; the relaunched game must show
        // them on top of the first 500.
        var earned = Mode.TurnEconomyTracker().Coins;
        game.Click("Continue").UntilHome();

        Assert.Single(game.Requests.Post("/play"));
        Assert.Equal(size, Assert.Single(game.Published("game_finish")).Parameters!["score"]);
        Assert.True(game.Await(Mode.MatchService().GetMatches()).Single(match => match.Me.CurrentPosition == size).IsFinished());
        Assert.InRange(earned, 202, 1000);
        // Signing in again after a relaunch shows that the coins outlived the running game and
        // were not just left on its screens.
        game.Relaunch().SignIn().UntilHud(500 + earned);
    }

    [Fact]
    public void The_tutorial_comes_once_and_a_lost_turn_keeps_its_tiles_and_its_position()
    {
        using var game = On("Board50");
        Match played = null!;
        // The callback keeps a reference to the match being played, for comparison with the saved
        // one below.
        game.StartMatch(match => played = WithCoins(match, 2, 3, 9));

        // The token goes from 1 to 3 and then to 7. It collects the coins on 2 and 3 but does not
        // reach those on 9.
        game.SpinToRiddle(2).AnswerRight().SpinToRiddle(4).AnswerWrong().Until("Second chance!");
        game.DeclineSecondChance().Until<ResultView>().Click("Continue").UntilHome();

        var saved = Mode.MatchService().GetLocal(played.Id);
        // The repository must hand out another object, or the checks below would only read the
        // match that the screens changed.
        Assert.NotSame(played, saved);
        // Tile 7 is 1 + 2 + 4, so the wrong answer did not move the token back. The streak of 1
        // from the right answer is kept too.
        Assert.Equal((7, 1), (saved.Me.CurrentPosition, saved.Me.CorrectStreak));
        Assert.Equal((TileOwner.User, TileOwner.None), (saved.GetTileOwner(3), saved.GetTileOwner(7)));
        // Progress counts the tiles moved, 7 - 1 = 6. The 12 coins are two piles of 5 and 2 for
        // the right answer.
        Assert.Equal(("incorrect", 6, 12), Reported(game, "turn_finished", "reason", "turn_position_progress", "turn_coins"));
        Assert.Equal(["win", "lose"], game.Published("word_sent").Select(sent => sent.Parameters!["result"]));
        // The second match is started only to show that the tutorial does not come again.
        game.UntilHud(512).StartMatch();
        Assert.Single(game.Published("show_tutorial"));
    }

    [Fact]
    public void A_refused_turn_takes_its_coins_and_xp_back_as_soon_as_the_server_has_refused_it()
    {
        using var game = On("Board50");
        // Set before the match starts, so the refusal is in place when the winning turn is posted.
        game.Requests.Refuse("/play", status: 409);

        // A streak of 3 makes the next tile won give xp, so the turn earns both coins and xp that
        // can be taken back.
        game.StartMatch(match =>
        {
            match.MovePlayerTo(44);
            match.Me.CorrectStreak = 3;
        }).WinMatch();
        // Without something earned first, finding 500 coins and 0 xp afterwards would prove
        // nothing.
        Assert.True(Mode.TurnEconomyTracker() is { Coins: > 0, Xp: > 0 });
        game.Until("Oops!").Run(1);

        var onServer = game.Await(ServiceProvider.BackendProgressionApi().LoadProgression());
        Assert.Equal((500, 0), (Books.OnServer(game).Coins, onServer.Xp));
        // Compared before Reload is clicked: the screen has to be corrected by the refusal itself,
        // not by loading the game anew.
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));

        game.Click("Reload").UntilHome().Run(2);
        var (hud, wallet) = (game.Find<MainHudView>(), game.Find<WalletView>());
        Assert.Equal(("500", $"{onServer.Number}", onServer.NormalizedXp), (wallet.Coins.Text, hud.LevelText.Text, hud.FilledXp.FillAmount));
    }

    [Fact]
    public void Leaving_after_a_wrong_answer_uploads_the_turn_once()
    {
        using var game = TestGame.SignedIn();
        game.StartMatch().SpinToRiddle().AnswerWrong();

        // The long run after reaching home gives a second upload or a late offer of a second
        // chance time to show itself.
        game.Click("Exit").Click("Confirm").UntilHome().Run(40);

        Assert.Single(game.Requests.Post("/play"));
        Assert.Single(game.Published("resign_turn"));
        Assert.False(game.IsOfferingSecondChance);
    }

    [Fact]
    public void Leaving_a_turn_that_has_ended_only_closes_the_mode()
    {
        using var game = On("Board50");
        game.StartMatch().SpinToRiddle(1).AnswerWrong().Click("PayCoins").UntilQuestion();
        // The first Exit is cancelled; the second leaves its question open while the clock runs
        // on.
        game.Click("Exit").Click("Cancel").Run(0.5).Click("Exit");

        // The time runs out behind the open question. Declining the offer ends the turn, so
        // Confirm finds a finished turn and must not report a resignation or post it again.
        game.Until(() => game.IsOfferingSecondChance, timeout: 40).DeclineSecondChance().Click("Confirm").UntilHome();

        Assert.Single(game.Requests.Post("/play"));
        Assert.Single(game.Published("finish_game"));
        Assert.Empty(game.Published("resign_turn"));
    }

    [Fact]
    public void A_win_that_the_server_refuses_is_reported_and_the_mode_stays_open()
    {
        // Tile 49 is one short of the last tile, so a single spin brings the match to its end.
        using var game = On("Board50").StartMatch(match => match.MovePlayerTo(49));
        game.Requests.Refuse("/play", 409);

        game.Spin().Until(() => game.Published("cart_error").Count == 1).Until<ResultView>();
        game.Find<ResultView>().ContinueButton.Click();

        // Continue was clicked, yet after five more seconds the reload is still offered and
        // neither closing event has been published.
        game.Run(5).Until("Reload");
        Assert.Empty(game.Published("finish_game"));
        Assert.Empty(game.Published("game_finish"));
    }

    /// <summary>A win whose upload failed at every try was reported as the match's error, whose popup reloaded the game; the turn is kept.</summary>
    [Fact]
    public void A_win_whose_upload_fails_at_every_try_is_kept_and_the_mode_closes()
    {
        using var game = On("Board50").StartMatch(match => match.MovePlayerTo(49));
        // Unlike a refusal with status 409, a failed request leaves the server's verdict open, so
        // the turn must be kept for later instead of being reported as an error.
        game.Requests.Fail("/play");

        // The result appears before its button can be used, so the test waits for the button as
        // well.
        game.Spin().Until<ResultView>().Until(() => game.Find<ResultView>().ContinueButton.Interactable);
        game.Find<ResultView>().ContinueButton.Click();

        game.Until(() => game.Published("finish_game").Count == 1, 60, "the mode to close");
        Assert.Empty(game.Published("cart_error"));
        // The mode may close without a successful upload only because the turn is on record among
        // the pending changes.
        Assert.True(ServiceProvider.PendingChanges().HasOnRecord(change => change.Url.EndsWith("/play", StringComparison.Ordinal)), "The turn is not on record");
    }

    [Fact]
    public void A_second_chance_after_the_time_ran_out_gives_the_full_time_back_in_calm_colours()
    {
        using var game = On("Board50").StartMatch().SpinToRiddle(1);
        // A question lasts about 31 seconds, so a limit of 40 leaves room for the offer to appear.
        game.Until(() => game.IsOfferingSecondChance, timeout: 40).Click("PayCoins");

        var timer = game.Find<TimerView>();
        game.Until(() => timer.Object.GetInChildren<Label>()?.Text == "30");
        Assert.False(timer.Object.Get<Animator>()!.GetBool("lowOnTime"));
        // The flag is checked again once the question is back, in case the colours turn to low
        // time after the label has been reset.
        game.UntilQuestion().Snapshot("riddle-second-chance-time", settleSeconds: 0);
        Assert.False(timer.Object.Get<Animator>()!.GetBool("lowOnTime"));
    }

    [Fact]
    public void Time_runs_out_after_thirty_one_seconds()
    {
        using var game = On("Board50").StartMatch().SpinToRiddle(1);

        // The two runs enclose the limit: at 30.5 seconds the question is still open, and at 31.2
        // it is closed.
        game.Run(30.5).Snapshot("board-low-time", 0);
        Assert.True(game.IsAsking);
        game.Run(0.7);
        Assert.False(game.IsAsking);

        game.DeclineSecondChance().Until<TimedPopupView>().Until<ResultView>();
        Assert.Equal("timeout", Assert.Single(game.Published("turn_finished")).Parameters!["reason"]);
        // Running out of time ends the turn with its own reason but does not count as a word sent.
        Assert.Empty(game.Published("word_sent"));
    }

    [Fact]
    public void An_own_tile_asks_nothing_a_rival_tile_asks_twice_and_the_fourth_tile_gives_xp()
    {
        using var game = On("Board50");
        Match played = null!;
        // The opponent has to be filled in first, because the owner of tile 3 is set from
        // OpponentId.Value. Tiles 2 and 3 are the next two from the start, so two spins of 1 visit
        // both.
        game.StartMatch(match =>
        {
            (played = match).Opponent = Maybe.Some(match.Opponent.OrDefault() ?? new MatchPlayer(game.UserId + "'s rival", 1));
            match.MatchBoard.SetOwner(2, match.Me.Id);
            match.MatchBoard.SetOwner(3, match.OpponentId.Value);
        });

        game.Spin(1).Until("TID_board_own_tile").Snapshot("board-own-tile", 0.4).UntilWheel();
        game.Spin(1).Until("TID_board_rival_tile").Snapshot("board-rival-tile", 0.4).AnswerRight().UntilQuestion();
        // One right answer is not enough for a rival's tile: the owner changes only after the
        // second.
        Assert.Equal(TileOwner.Opponent, played.GetTileOwner(3));
        game.AnswerRight().Until("TID_board_tile_won").Snapshot("board-tile-won", 0.4);
        Assert.Equal(TileOwner.User, played.GetTileOwner(3));

        // The rival's tile was the first one won. These answers win the second and third, and the
        // last spin leads to the fourth.
        game.SpinToRiddle(1).AnswerRight().SpinToRiddle(1).AnswerRight().SpinToRiddle(1);
        Assert.Empty(game.Published("trinket_won"));
        game.AnswerRight().UntilWheel();
        // The fourth tile brings 1 xp and starts the streak again at 1.
        Assert.Equal((1, 1), (Mode.TurnEconomyTracker().Xp, played.Me.CorrectStreak));
    }

    [Fact]
    public void Ladders_chain_and_leave_the_coin_at_their_top()
    {
        // A roll of 1 leads from 81 to 82, where one ladder goes up to 87 and the next from there
        // to 94.
        using var game = On("Board100").StartMatch(match => WithCoins(match, 82, 87, 94).MovePlayerTo(81));

        game.Spin(1).Until("Focus").Snapshot("board-ladder", 0.8).UntilQuestion();

        // Piles of 5 lie on 82, 87 and 94, but only one is collected. The two leaps are 87 - 82 =
        // 5 and 94 - 87 = 7.
        Assert.Equal((94, 5), (game.Tile, Mode.TurnEconomyTracker().Coins));
        Assert.Equal([5, 7], game.Published("position_leaped").Select(leap => leap.Parameters!["count"]));
        Assert.False(game.Shows("Focus"));
    }

    [Fact]
    public void A_chute_is_escaped_by_a_second_chance_or_a_shield_or_else_slid_down()
    {
        // Without tiles, WithCoins leaves no coins on the board, so the sum checked below comes
        // from answers and purchases alone.
        using var game = On("Board50").StartMatch(match => WithCoins(match).MovePlayerTo(8));

        // The roll leads from 8 to the chute on 14. Paying puts the token back on 8.
        game.Spin(6).Until("TID_board_chute").Snapshot("board-chute", 0.4).Until("Watch out, a chute!").Click("PayCoins").UntilWheel();
        Assert.Equal((8, 1f), (game.Tile, game.Board.BoardView.GetTile(8).Opacity.Alpha));

        // 8 + 5 = 13, so the next roll of 1 meets the same chute on 14, this time with the shield
        // active.
        game.SpinToRiddle(5).AnswerRight().UntilWheel().Click("TobogganShield").Snapshot("board-shield");
        game.Spin(1).Until("TID_board_shielded").Snapshot("board-shielded", 0.4).UntilQuestion();
        Assert.Equal(14, game.Tile);
        Assert.Empty(game.Published("position_leaped"));

        // From 14 the token goes to 20 and then to a chute on 21. With neither shield nor second
        // chance it slides down to 10.
        game.AnswerRight().SpinToRiddle(6).AnswerRight().Spin(1).DeclineSecondChance().Until("Focus").Snapshot("board-slide", 1.2).UntilQuestion();
        Assert.Equal(10, game.Tile);

        var left = int.Parse(game.Board.CoinsLabel.Text);
        // Three right answers bring 2 coins each, which makes the 6; the 25 is the price of the
        // shield.
        Assert.Equal(500 + 6 - 25 - Mode.TurnEconomyTracker().SecondChanceCoins, left);
        game.AnswerWrong().Click("Exit").Click("Confirm").UntilHome().UntilHud(left);
        // A chute counts even when it is escaped: one was paid off, one shielded and one slid
        // down.
        Assert.Equal(3, Assert.Single(game.Published("turn_finished")).Parameters!["turn_slides"]);
    }

    [Fact]
    public void A_doubled_roll_bounces_off_the_last_tile_without_coins_and_serves_one_walk()
    {
        using var game = On("Board50").StartMatch(match => WithCoins(match, 45, 46, 49).MovePlayerTo(44));

        // A roll of 5 counts as 10: six steps from 44 to 50, then four back to 46.
        game.Click("DoubleValue").Snapshot("board-doubled").Spin(5).Until("Roll").Snapshot("board-roll", 0.4).UntilQuestion();

        // The walk passes coins on 45, 46 and 49 and ends on a pile, yet the tracker stays at 0.
        Assert.Equal((46, 0, 1f), (game.Tile, Mode.TurnEconomyTracker().Coins, game.Board.BoardView.GetTile(48).Opacity.Alpha));
        game.AnswerRight().UntilWheel();
        // The wheel shows its plain values again, so the doubling was used up by one spin. The 4
        // below is therefore really 4, and 46 + 4 = 50 ends the match.
        Assert.Equal([1, 2, 3, 4, 5, 6], game.Board.RouletteView.SlotIcons.Select(slot => slot.Value));
        Assert.False(Mode.PowerUpService().Check(PowerUp.DoubleValue));
        game.Spin(4).Until(() => game.Requests.Post("/play").Count == 1).Snapshot("board-finish", 0.3).Until<ResultView>();
    }

    [Fact]
    public void Both_word_power_ups_work_by_mouse_and_are_charged()
    {
        using var game = On("Board50").StartMatch(match => WithCoins(match)).SpinToRiddle(1);

        game.Click("RevealLetter").Snapshot("board-hint").Click("RightAnswer").UntilWheel();

        // The balance is 123 below the first 500, after both charges and what the solved riddle
        // earned. The same number must still stand at home.
        Assert.Equal("377", game.Board.CoinsLabel.Text);
        game.Click("Exit").Click("Confirm").UntilHome().UntilHud(377);
    }

    [Fact]
    public void Picture_riddles_take_turns_with_words_from_the_second_match_on()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["LaterBoards:0"] = "Board50" } });
        // The first match is left at once, because pictures come only from the second one on.
        game.StartMatch().Click("Exit").Click("Confirm").UntilHome().StartMatch();

        // Words and pictures alternate, so two riddles are enough to meet one picture, whichever
        // kind comes first.
        for (var riddle = 0; riddle < 2; riddle++)
        {
            if (game.SpinToRiddle(1).Shows("PictureRiddle")) game.Snapshot("board-picture");

            game.AnswerRight();
        }

        Assert.Contains(game.Published("word_sent"), sent => sent.Parameters!["is_image"] is true && sent.Parameters["result"] is "win");
    }

    // The campaign brings picture riddles to English and Spanish; the local setting forces them in any language.
    [Theory]
    [InlineData("Español", "Ajustes", false, "picture-es-", 'ñ')]
    [InlineData("Deutsch", "Einstellungen", true, "picture-de-", 'ü')]
    public void After_a_change_of_language_the_picture_riddles_are_in_the_new_one(
        string language, string settingsTitle, bool forced, string ids, char key)
    {
        using var game = TestGame.SignedIn(new()
        {
            Settings = { ["ForceImageWithLemmas"] = forced },
            ServerSettings = { ["LaterBoards:0"] = "Board50" },
        });
        game.StartMatch().Click("Exit").Click("Confirm").UntilHome().StartMatch();
        Assert.StartsWith("picture-en-", NextPicture().Id);

        // NextPicture leaves its riddle open, so it is answered before the match is left and the
        // language changed.
        game.AnswerRight().UntilWheel().Click("Exit").Click("Confirm").UntilHome().OpenSettings().Click("Language").Click(language).Until(settingsTitle);
        game.Press(Key.Escape).UntilGone<SettingsProfilePopupView>().StartMatch();

        Assert.StartsWith(ids, NextPicture().Id);
        // The key exists only if the keyboard has followed the language too, not just the riddles.
        Assert.NotNull(game.Board.LemmaView.Keyboard.GetKey(key));

        // Every second riddle is a picture once one has arrived.
        Lemma NextPicture()
        {
            // The count is tested before the spin, so at most six riddles are tried. A riddle
            // without a picture is answered to get back to the wheel; a picture stays open for the
            // caller.
            for (var riddle = 0; riddle < 6 && !game.SpinToRiddle(1).Shows("PictureRiddle"); riddle++) game.AnswerRight();
            Assert.True(game.Shows("PictureRiddle"), "No picture riddle came.");
            return game.Board.LemmaView.Current!;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_trivia_variant_asks_trivia_and_ends_the_turn_when_it_has_none(bool hasTrivia)
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["Campaign"] = "QDX-AB034-TRIVIA_ZIDEDER" } });
        // Has to be set before the match starts, so that no trivia is fetched in advance.
        if (!hasTrivia) game.Requests.Fail("riddlesForZideder");

        game.StartMatch().Spin(1);

        if (hasTrivia) game.UntilQuestion().Click("RefreshTrivia").UntilQuestion().Click("Bomb").Snapshot("board-trivia").AnswerRight().UntilWheel();
        else game.Until<ResultView>().Until(() => game.Published("turn_finished").Count == 1);

        // With trivia one answer is sent and the turn is still running, so nothing is posted.
        // Without it no answer is sent, but the ended turn is posted.
        Assert.Equal(hasTrivia ? (1, 0) : (0, 1), (game.Published("word_sent").Count, game.Requests.Post("/play").Count));
    }

    [Fact]
    public void A_second_chance_gives_the_full_time_back_at_once_though_the_next_trivia_is_still_awaited()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["Campaign"] = "QDX-AB034-TRIVIA_ZIDEDER" } });
        // The first question is already on the screen when requests begin to fail. The loop then
        // draws the trivia in store until none is left, so the next question has to wait for the
        // server.
        game.StartMatch().SpinToRiddle(1).Requests.Fail("riddlesForZideder");
        while (Mode.TriviaService().GetLemma().HasValue) game.Step();

        game.Until(() => game.IsOfferingSecondChance, timeout: 40).Click("PayCoins").Run(0.5);

        var timer = game.Board.TriviaView.GetTimerView();
        // No question is open yet, but the timer must already show the full time in calm colours.
        Assert.False(game.IsAsking);
        Assert.Equal("30", timer.Object.GetInChildren<Label>()!.Text);
        Assert.False(timer.Object.Get<Animator>()!.GetBool("lowOnTime"));
    }

    [Fact]
    public void A_refreshed_trivia_takes_no_answer_while_the_next_one_is_awaited()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["Campaign"] = "QDX-AB034-TRIVIA_ZIDEDER" } });
        game.StartMatch().SpinToRiddle(1).Requests.Fail("riddlesForZideder");
        while (Mode.TriviaService().GetLemma().HasValue) game.Step();

        game.Click("RefreshTrivia").Run(1.5);
        Assert.False(game.IsAsking);

        // Once requests work again the awaited question arrives by itself, without a second click
        // on the refresh button.
        game.Requests.Restore();
        game.AnswerRight().UntilWheel();
    }

    [Fact]
    public void A_win_against_a_bot_asks_for_no_reminder_and_the_host_can_start_a_rematch()
    {
        // The same opponent id is kept, but the new player has a remaining bot time, which makes
        // the rival a bot.
        using var game = On("Board50").StartMatch(match =>
        {
            match.MovePlayerTo(49);
            match.Opponent = Maybe.Some(new MatchPlayer(match.OpponentId.Value, 1, botPlayRemainingTime: 9000));
        });
        game.Spin().Until<ResultView>().Click("Continue").UntilHome();
        Assert.Empty(game.Published("play_turn"));

        var won = Mode.MatchRepository().GetAll().Single(match => match.IsFinished());
        var rematch = game.Await(ZadazuvIdav.NewMatchAgainstOpponent(game.UserId, won.OpponentId.Value, "bot"));

        // The rematch has the same rival, starts on tile 1 and gives the user the first turn.
        Assert.Equal((won.OpponentId, 1, true), (rematch.OpponentId, rematch.UserScore, rematch.IsMyTurn));
        Assert.Equal((rematch.MatchId, "dashboard"), (Announced("matchId"), Announced("referral")));

        // Takes the latest event, since an earlier match may have announced itself under the same
        // id.
        object? Announced(string key) => game.Published("new_game")[^1].Parameters![key];
    }

    [Fact]
    public void A_development_build_can_place_the_token_choose_the_roll_and_skip_to_the_result()
    {
        using var game = TestGame.SignedIn(new() { IsDevelopmentBuild = true, ServerSettings = { ["FirstBoard"] = "Board50" } });
        game.OpenNewMatch().Until<GameplayView>().Press(Key.Space).UntilWheel();

        // Shift stays down for both the click and R, and is released before the digit chooses a
        // roll.
        game.Host.Input.PressKey(Key.LeftShift);
        // Shift with a click puts the token on tile 4, and Shift with R brings it back to 1.
        Assert.Equal(4, game.ClickAt(game.Board.BoardView.GetTile(4).Object.WorldBounds.Center).Tile);
        Assert.Equal(1, game.Press(Key.R).Tile);
        game.Host.Input.ReleaseKey(Key.LeftShift);

        // The digit 2 rolls a 2, from 1 to 3.
        Assert.Equal(3, game.Press(Key.Digit2).UntilQuestion().Tile);
        game.Click("CheatWin").UntilWheel().Press(Key.Space).Until<ResultView>();
    }

    [Fact]
    public void A_board_that_the_game_does_not_have_leads_back_home()
    {
        using var game = TestGame.SignedIn();

        // The board is swapped before the game screen needs it, for a definition whose name
        // matches none of the game's boards.
        game.OpenNewMatch(match => match.MatchBoard = new MatchBoard(new BoardDefinition("../Board9", 9, []), [], []));

        game.Click("Back").UntilHome();
        Assert.Empty(game.Requests.Post("/play"));
    }

    private static TestGame On(string board) => TestGame.SignedIn(new() { ServerSettings = { ["FirstBoard"] = board } });

    /// <summary>Clears the board and lays five coins on each of these tiles.</summary>
    private static Match WithCoins(Match match, params int[] tiles)
    {
        // The definition is kept, so ladders and chutes stay where they were. What was set on the
        // old board is lost, so owners must be set after this call.
        match.MatchBoard = new MatchBoard(match.MatchBoard.BoardDefinition, [], tiles.Select(tile => new MatchTileCoin(tile, 5)));
        return match;
    }

    /// <summary>
    /// Fails unless the event was published exactly once, so a report sent twice is noticed as
    /// well.
    /// </summary>
    private static (object?, object?, object?) Reported(TestGame game, string eventId, string first, string second, string third)
    {
        var parameters = Assert.Single(game.Published(eventId)).Parameters!;
        return (parameters[first], parameters[second], parameters[third]);
    }
}
