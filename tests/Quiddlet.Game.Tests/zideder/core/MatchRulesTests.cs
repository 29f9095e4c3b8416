/*
 * Checks the rules of a match and the services around it in memory, without a game or a server.
 * Most tests take a sample match, act on it and read back tiles, coins, analytics or the upload
 * built from it. The others drive the wallet, the power-up listener and the offline matches over
 * in-memory stores. A headless host lives for the length of each test.
 */
using Host.Infrastructure;
using Quiddlet.Game.Tests.Foundation;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Matches.Infrastructure.Data;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.Domain.Wallet;
using Zideder.Core.Events;
using Zideder.Core.Events.Domain;

namespace Quiddlet.Game.Tests.ZidederCore;

public sealed class MatchRulesTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The last tile is 50. From 44, 6 steps land on it. From 48, 4 steps overshoot by 2 and return
    /// to 48, a change of 0. From 49, 12 steps overshoot by 11 and end on 39, a change of -10.
    /// </summary>
    [Theory]
    [InlineData(44, 6, 6)]
    [InlineData(48, 4, 0)]
    [InlineData(49, 12, -10)]
    public void Steps_beyond_the_last_tile_are_walked_backwards(int from, int steps, int change) =>
        Assert.Equal(change, Sample.Match().ProcessAdvance(from, steps));

    [Fact]
    public void A_turn_takes_tiles_and_coins_and_reports_them()
    {
        var match = Sample.Match();
        Assert.Equal((TileOwner.Opponent, TileOwner.None), (match.GetTileOwner(7), match.GetTileOwner(8)));

        Assert.Equal(3, match.ClaimCoin(4).Value.Coins);
        // The coin left the board with the first claim, so a second claim of the same tile yields
        // no value.
        Assert.False(match.ClaimCoin(4).HasValue);
        match.AnswerCorrect(7);
        match.AnswerCorrect(8);

        // Tile 7 belonged to the opponent. A count of 2 shows that winning it replaced the old
        // result, where an added one would make 3 with tile 8.
        Assert.Equal((TileOwner.User, false, 2), (match.GetTileOwner(7), match.SecondLemma(7), match.MatchBoard.Results.Count));
        var upload = TurnProgressDetail.From(match);
        Assert.Equal([7, 8], upload.WonTiles);
        Assert.Equal([4], upload.ClaimedTiles);
        Assert.Equal((2, 2), (upload.CorrectAmount, upload.CorrectStreak));
    }

    [Fact]
    public void The_opponent_counts_only_when_there_is_one()
    {
        var alone = Sample.Match(hasOpponent: false);
        var lost = Sample.Match();
        lost.Opponent.Value.MovePlayerTo(50);

        // Tile 7, held by the opponent in the full sample, belongs to nobody without one. An
        // opponent on tile 50 is enough to finish the match.
        Assert.Equal((TileOwner.None, false, true), (alone.GetTileOwner(7), alone.IsFinished(), lost.IsFinished()));
        var leap = VevudevIrudeZovadezo.Leaped(alone, "forward", 3, matchMetadata: null).Parameters!;
        Assert.Equal(("random", "", 1), (leap["opponent"], leap["opponentId"], leap["opponent_total_score"]));
    }

    [Fact]
    public void Analytics_name_a_bot_as_such_whatever_the_host_has_stored()
    {
        var match = Sample.Match();
        var metadata = new Dictionary<string, object> { ["OpponentType"] = "friend", ["IsAutomaticBotMatch"] = true };
        Assert.Equal("friend", VevudevIrudeZovadezo.GetOpponentType(match, metadata));

        // From here the match's own flag outranks the "friend" that the host has stored.
        match.HasBot = true;
        var turn = VevudevIrudeZovadezo.TurnFinish(match, FinishTurnReason.timeout, new(), new(), 5, 4, false, metadata).Parameters!;

        Assert.Equal(("bot", true, "timeout"), (turn["opponent"], turn["automatic_bot_match"], turn["reason"]));
    }

    [Fact]
    public void The_wallet_refuses_what_it_cannot_cover()
    {
        var configs = new Configs();
        configs.Put(VuzedavIzaded.Default.WithEconomy(EconomyConfig.Default.WithInitialSoftCurrency(30)));
        var wallet = new WalletService(new MemoryWallet(configs));

        Assert.Equal("Cannot afford amount 31 with 30", Assert.Throws<InvalidOperationException>(() => wallet.Withdraw(31)).Message);
        wallet.Withdraw(30);
        // Withdrawing the full 30 succeeds, which also shows that the refused 31 took nothing.
        Assert.Equal(0, wallet.GetCurrentAmount());
    }

    [Fact]
    public void A_bought_power_up_runs_its_own_handlers_in_order_until_the_listener_stops()
    {
        var ran = new List<string>();
        var listener = new PowerUpEventListener();
        // The handler for the other power-up sits between the two bomb handlers, so the expected
        // list proves both the filtering and the order of registration.
        listener.RegisterHandlers(Handler(PowerUp.Bomb, "first"), Handler(PowerUp.RightAnswer, "other"), Handler(PowerUp.Bomb, "second"));

        listener.StartListening();
        BuyBomb();
        listener.StopListening();
        // Bought after listening stopped; a listener still attached would add both names a second
        // time.
        BuyBomb();

        Assert.Equal(["first", "second"], ran);

        PowerUpEventHandler Handler(PowerUp powerUp, string name) => new(powerUp, _ => ran.Add(name));
        static void BuyBomb() => EventsProvider.NotifyEvent().Execute(new PowerUpExecutedEvent(PowerUp.Bomb, 10));
    }

    [Fact]
    public void An_offline_match_has_twenty_coins_off_the_rules_and_passes_the_turn()
    {
        var store = new MemoryMatchRepository();
        var offline = new OfflineTurnBasedMatches(store, "me");

        offline.StartMatch("bot").Subscribe();
        var match = Assert.Single(store.GetAll());
        offline.PlayTurn(match).Subscribe();
        store.Put(Sample.Match("waiting", hasOpponent: false));

        // Counts distinct tiles that carry no rule, so two coins on one tile or a coin on a rule
        // tile would bring the number below 20.
        Assert.Equal(20, match.Coins.Select(coin => coin.Tile).Distinct().Count(tile => !match.MatchBoard.BoardDefinition.HasRuleOver(tile)));
        Assert.Equal((100, TileOwner.Opponent), (match.EndPosition, match.GetTileOwner(16)));
        // Flattens the emitted lists into one tuple per match, so the recorded text covers both
        // the played match and the one put straight into the store.
        var listed = offline.GetMatches().SelectMany(all => all).Select(each => (each.OpponentId.Value, each.IsMyTurn, each.TurnCount));
        Assert.Equal("(opponentId, False, 0) (opponentId, False, 2) |", listed.Record().Text());
    }
}
