/*
 * Compares the analytics events built by the static provider methods with literal keys and
 * parameters. The catalogue test sends each event through AssertEvent, while the other two read
 * single parameters by key. xUnit makes a new instance of the class for each test, so each one
 * gets its own HeadlessHost, and the time test moves that host on with Skip.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Missions.Domain;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.SecondChance.Domain;
using Zandrel.Core.Wallet.Domain;

namespace Quiddlet.Game.Tests.Analytics;

public sealed class CatalogueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Parameters_keep_their_order_and_the_types_that_the_trackers_expect()
    {
        // The bool arrives as the string "True", and the placement leads although it is the second
        // argument.
        AssertEvent(MonetizationEventsProvider.InterstitialShown(true, "home"), "mon_interstitial_show", ("placement", "home"), ("shown", "True"));
        AssertEvent(
            EconomyEventsProvider.SpendCurrency(new Capital(Currency.SOFT_CURRENCY, 1200), Product.SECOND_CHANCE),
            "ecn_currency_spent", ("source", "second_chance"), ("amount", "1200"));
        // The amount is the long 3L here, while the spend event above carries its amount as the
        // string "1200".
        AssertEvent(
            GameplayEventsProvider.MissionClaim("m1", MissionTier.SILVER, Currency.TRINKETS, 3),
            "gpy_mission_claim", ("id", "m1"), ("tier", "SILVER"), ("reward", "TRINKETS"), ("amount", 3L));
        AssertEvent(
            ContentEventsProvider.RiddleReport(ReportOption.SPAM, "r1", default),
            "cnt_riddle_rate", ("vote", "report"), ("riddle_id", "r1"), ("report_reason", "SPAM"), ("from", ""));
        // An empty placement falls back to the game mode, and an absent amount leaves its
        // parameter out; the next case gives both.
        AssertEvent(
            NavigationEventsProvider.AnotherChance("single", default, 1, SecondChanceType.video, ""),
            "nav_another_chance", ("game_mode", "single"), ("type", "video"), ("times_shown", 1), ("placement", "single"));
        AssertEvent(
            NavigationEventsProvider.AnotherChance("single", Maybe.Some(50L), 0, SecondChanceType.gold, "board"),
            "nav_another_chance", ("game_mode", "single"), ("type", "gold"), ("times_shown", 0), ("placement", "board"), ("amount", 50L));
    }

    [Fact]
    public void Time_spent_counts_from_the_last_new_game_and_saturates_before_the_first()
    {
        // This has to run before NewGame: with no game started yet, the elapsed time is held at
        // int.MaxValue.
        Assert.Equal(int.MaxValue, TimeSpent());

        var newGame = GameplayEventsProvider.NewGame("home", hasBot: true, "normal", default, 0, isFriend: true, "", "single", false, false);
        _host.Skip(TimeSpan.FromSeconds(42.7));

        // The 42.7 seconds are cut to whole seconds, not rounded to 43.
        Assert.Equal(42, TimeSpent());
        // The single mode decides the opponent even though hasBot and isFriend are both true.
        Assert.Equal(("single", "none"), (newGame.Parameters!["opponent"], newGame.Parameters["opponentId"]));

        static object? TimeSpent() => GameplayEventsProvider.SinglePlayerFinished(0, 0, 0, 0, 0).Parameters!["time_spent"];
    }

    [Fact]
    public void A_loose_map_may_lack_any_key()
    {
        var finish = GameplayEventsProvider.RuzazEdidFinishGame(new Dictionary<string, object?> { ["remote_player_score"] = 3 }).Parameters!;

        // Absent keys fall back to defaults, and the absent sender score counts as 0, which
        // against 3 makes the result "lose".
        Assert.Equal(["", 0, "random", "lose"], [finish["sender_id"], finish["sender_score"], finish["opponent"], finish["result"]]);
    }

    private static void AssertEvent(AnalyticEvent actual, string key, params (string, object?)[] parameters)
    {
        Assert.Equal(key, actual.EventKey);
        // The sequences are compared in order and the values as boxed objects, so an int 3 in
        // place of 3L fails.
        Assert.Equal(parameters, actual.Parameters!.Select(parameter => (parameter.Key, parameter.Value)));
    }
}
