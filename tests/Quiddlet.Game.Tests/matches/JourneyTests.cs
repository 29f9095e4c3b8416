/*
 * Plays matches through the real screens against the test server, with bots and with friends. Each
 * journey fixes the server's settings through Rules, clicks its way through turns, and waits for
 * dashboard rows to show the new state. SwitchTo changes the player within one TestGame, so two
 * people can take turns in a single test. AssertHudAgreesWithServer is called after the steps that
 * move coins, xp or lives, and its result serves as the baseline for later comparisons.
 */
using Cartridge.Core.Domain.Matches;
using Presentations.Wallet.EngineDelivery.Views;
using Zandrel.Core.Wallet.Infrastructure;
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Modules.MainHud.EngineDelivery;
using Zandrel.Presentation.Popups.BotChallengePopUp.EngineDelivery;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;

namespace Quiddlet.Game.Tests.Matches;

/// <summary>Whole matches as new players live them, from the first screen to the rematch.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void A_new_player_is_led_to_a_match_wins_it_against_a_bot_and_asks_for_a_rematch()
    {
        // With three lives and a life spent on each turn, the counts below go 3, 2, 1. A bot
        // accuracy of 0 keeps the bot from winning before the player's second turn.
        using var game = TestGame.SignedIn(new() { FirstMatchTutorial = true, ServerSettings = Rules(("MaxLives", "3"), ("BotAccuracy", "0")) });

        game.Click("Next").Click("Next").Snapshot("first-match-tutorial").Click("TID_new_game").LoseTurn();
        game.UntilRow("Waiting for opponent").Snapshot("dashboard-waiting");
        Assert.False(game.Shows<FirstMatchTutorialView>());
        Assert.Single(ServiceProvider.MatchNotificationsService().GetMatchNotifications());
        AssertHudAgreesWithServer(game, lives: 2);

        game.UntilRow("It's your turn!").Click(game.Find<MatchListItem>().PlayButton!);
        // The wrong answer is made good with coins, so the win also covers a paid second chance.
        game.SpinToRiddle().AnswerWrong().Click("PayCoins").UntilQuestion().WinMatch().LeaveResult();
        var afterWin = AssertHudAgreesWithServer(game, lives: 1);
        // A level-up can leave the xp at 0, so either a higher level or some xp proves progress.
        Assert.True(afterWin is { Coins: > 500, Level: > 1 } or { Coins: > 500, Xp: > 0 }, $"{afterWin}");

        game.Relaunch().SignIn().UntilRow("You won!");
        // The relaunch drops what the game held in memory, so equal numbers show that the server
        // kept them.
        Assert.Equal(afterWin, AssertHudAgreesWithServer(game, lives: 1));

        var opponent = game.Rows.Single().Split('/')[0];
        game.Click("Rematch").LoseTurn().UntilRow($"{opponent}/Waiting for opponent");
        // Three turns were opened, the rematch included, and each posted to /lives once.
        Assert.Equal(3, game.Requests.Post("/lives").Count);
        Assert.Equal(true, game.Published("new_game")[^1].Parameters!["is_rematch"]);
    }

    [Fact]
    public void Without_a_life_a_match_opens_only_for_coins()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = Rules(("MaxLives", "1")) });
        game.Click("TID_new_game").Click("Start").LoseTurn().UntilRow("It's your turn!");
        var coins = AssertHudAgreesWithServer(game, lives: 0).Coins;

        // Declining the offer must leave the player on the dashboard, with the match unopened.
        game.Click(game.Find<MatchListItem>().PlayButton!).Until<NoMoreLivesPopupView>().Click("Close").UntilGone<NoMoreLivesPopupView>();
        Assert.False(game.Shows<CartridgeView>());

        game.Click("TID_new_game").Click("Start").Click("BuyPlay").Until<CartridgeView>();

        // Before the turn, which may pick up coins.
        Assert.Equal(coins - 30, game.Await(ServiceProvider.WalletService().GetWallet()).Coins);
        AssertHudAgreesWithServer(game.LoseTurn(), lives: 0);
    }

    [Fact]
    public void Two_players_become_friends_by_a_link_and_play_each_other_to_the_end()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = Rules() });
        game.Click("Invite").Click("Confirm");
        // The link is the last word of the copied invitation, so text added after it would break
        // this line.
        var link = App.Device.Clipboard.Split(' ')[^1];

        game.SwitchTo("Bruno", link).Until(() => game.Published("friend_request_accepted").Count == 1).Run(0.5);
        // "AN" finds the friend ana, so the search ignores case.
        game.Click("TID_new_game").Fill("TID_search_opponent", "AN").Click("Opponent").Snapshot("opponent-selection-friend").Click("Start");
        game.LoseTurn().UntilRow("ana/Waiting for opponent");

        game.SwitchTo("Ana").UntilRow("bruno/It's your turn!").Click(game.Find<MatchListItem>().PlayButton!).LoseTurn();
        game.SwitchTo("Bruno").UntilRow("ana/It's your turn!").Click(game.Find<MatchListItem>().PlayButton!).WinMatch().LeaveResult();

        game.SwitchTo("Ana").UntilRow("bruno/You lost");
        game.SwitchTo("Bruno").UntilRow("ana/You won!");
        Assert.Equal(OpponentType.friend, Assert.Single(ServiceProvider.GetMatches().Execute()).OpponentType);
    }

    [Fact]
    public void A_player_who_has_played_is_offered_a_match_against_a_new_friend()
    {
        using var game = TestGame.SignedIn(new() { Player = "Bruno", ServerSettings = Rules() });
        // Bruno has to have played a turn before he opens the link; that is the condition under
        // test.
        game.Click("TID_new_game").Click("Start").LoseTurn();
        var link = game.SwitchTo("Ana").CopyInviteLink();

        game.SwitchTo("Bruno", link).Until<FriendChallengePopupView>().Snapshot("friend-challenge");
        game.Click("Accept").LoseTurn().UntilRow("ana/Waiting for opponent").Run(1);

        Assert.Single(game.Published("friend_challenge"));
        // Takes the latest new_game event, the one that accepting the challenge caused.
        Assert.Equal("friend_challenge", game.Published("new_game")[^1].Parameters!["referral"]);
    }

    /// <summary>
    /// The two entries in the braces are assigned after the constructor has run, so they win over a
    /// passed setting of the same name. Passing one name twice throws. The long life interval keeps
    /// lives from refilling in the middle of a journey.
    /// </summary>
    private static Dictionary<string, string?> Rules(params (string Name, string Value)[] settings) =>
        new(settings.Select(setting => KeyValuePair.Create(setting.Name, (string?)setting.Value)))
        {
            ["FirstBoard"] = "Board50",
            ["LifeIntervalSeconds"] = "3600",
        };

    /// <summary>
    /// Compares the HUD with fresh answers from the server, checks the lives against the expected
    /// number, and returns the server's coins, level and xp.
    /// </summary>
    private static (int Coins, int Level, int Xp) AssertHudAgreesWithServer(TestGame game, int lives)
    {
        // Tuple elements are evaluated from left to right, so the two seconds pass before either
        // view is looked up and the counters have time to settle.
        var (hud, wallet) = (game.Run(2).Find<MainHudView>(), game.Find<WalletView>());
        var shown = (wallet.Coins.Text, hud.LevelText.Text, hud.FilledXp.FillAmount, wallet.Lives.Text);

        // Asks a new wallet API instead of the wallet service, so that the figure does not come
        // from the service the HUD relies on.
        var coins = game.Await(new BackendWalletApi(ServiceProvider.UserProfileService()).Wallet()).Coins;
        var level = game.Await(ServiceProvider.BackendProgressionApi().LoadProgression());
        var left = game.Await(ServiceProvider.UserLivesApi().GetLives()).Quantity();

        Assert.Equal(($"{coins}", $"{level.Number}", level.NormalizedXp, $"{left}"), shown);
        Assert.Equal(lives, left);
        return (coins, level.Number, level.Xp);
    }
}
