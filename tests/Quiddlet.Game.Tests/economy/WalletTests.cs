using System.Globalization;
using System.Text.Json;
using Zandrel.Core.Progressions.Infrastructure;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Core.Wallet.Infrastructure;
using Zandrel.Presentation.Utils;
using Zandrel.Web.Utilities;

namespace Quiddlet.Game.Tests.Economy;

public sealed class WalletTests
{
    public static TheoryData<string, int, string, bool, bool> TakenReadFailures => new()
    {
        { "an earlier server's 404 for a route it lacks", 404, """{"code":"404","error":"Not Found."}""", true, false },
        { "a proxy's page that turns posts away", 429, "<html><body>Too Many Requests</body></html>", true, true },
        { "a proxy's own 404 page", 404, "<html><body>Not Found</body></html>", true, true },
        { "the backend's own 404", 404, """{"code":"404","error":"No such player."}""", false, true },
        { "the backend's own 500", 500, """{"code":"500","error":"Something broke."}""", false, true },
    };

    /// <summary>
    /// A read of what the backend took reads the figures as before only where the backend can't name what it took: a server that
    /// lacks the route, asked no more in the run, or a page that isn't the backend's, for that once. One proxy page stopped the asking
    /// for the whole run, and the backend's own 404 or 500 would have been read as a missing route.
    /// </summary>
    [Theory]
    [MemberData(nameof(TakenReadFailures))]
    public void A_failed_read_of_what_was_taken_reads_as_before_only_where_the_backend_cant_name_it(string what, int status, string body, bool readsAsBefore, bool asksAgain)
    {
        var read = new TakenRead("the balance");
        var error = new Zandrel.Core.Http.HttpError(status, body, System.Text.Encoding.UTF8.GetBytes(body), null);
        var asked = 0;
        IObservable<string> Taken()
        {
            asked++;
            return Observable.Throw<string>(error);
        }

        var (got, failed) = ((string?)null, (Exception?)null);
        read.Read(Taken, () => Observable.Return("as before")).Subscribe(figures => got = figures, problem => failed = problem);
        read.Read(Taken, () => Observable.Return("as before")).Subscribe(_ => { }, _ => { });

        Assert.True((readsAsBefore ? "as before" : null) == got, what);
        Assert.True(readsAsBefore == failed is null, what);
        Assert.True((asksAgain ? 2 : 1) == asked, $"{what}: asked {asked} time(s) in two reads");
    }

    /// <summary>What the backend took is counted out in one place, by key, for the balance and the level alike.</summary>
    [Fact]
    public void Only_the_changes_that_the_backend_hasnt_taken_count_whatever_their_amounts()
    {
        (string, int)[] onRecord = [("a", 25), ("b", 25), ("c", 2)];
        Assert.Equal([25, 2], TakenDto.Untaken("the balance", onRecord, ["a"]));
        Assert.Equal([25, 25, 2], TakenDto.Untaken("the level", onRecord, ["unheard-of"]));
        Assert.Empty(TakenDto.Untaken("the level", onRecord, ["c", "b", "a"]));
    }

    /// <summary>
    /// A coins change whose try fails keeps the balance held here only while that change itself stays on record: another of the
    /// same amount that waits says nothing of one that was refused, whose coins no backend will give back.
    /// </summary>
    [Fact]
    public void A_refused_coins_change_has_the_balance_read_again_though_another_of_its_amount_waits()
    {
        using var game = TestGame.SignedIn().UntilHud(coins: 500);
        var wallet = ServiceProvider.UserWallet();
        game.Requests.Fail("/economy/earn/MATCH");
        game.Requests.Refuse("/economy/currency/SOFT_CURRENCY/earn/25", 409);

        wallet.Deposit(Capital.Coins(25), Product.MATCH).Subscribe(_ => { }, _ => { });
        wallet.Deposit(Capital.Coins(25)).Subscribe(_ => { }, _ => { });
        game.Until(() => game.Requests.Post("/economy/currency/SOFT_CURRENCY/earn/25").Count > 0, 60, "the second change to be refused").Run(1);

        // The first waits on record, and counts; the refused one doesn't.
        Assert.Equal(525, game.Await(wallet.Wallet()).Coins);
    }

    [Theory]
    [InlineData(10.5, 10)]
    [InlineData(11.5, 12)]
    [InlineData(9.6, 10)]
    [InlineData(-2.5, -2)]
    public void A_balance_is_rounded_to_even_before_anything_is_compared(double balance, int shown)
    {
        var wallet = new QdxWallet(new() { [Currency.SOFT_CURRENCY] = balance });

        Assert.Equal(shown, wallet.Coins);
        Assert.True(wallet.CanAfford(Currency.SOFT_CURRENCY, shown));
        Assert.False(wallet.CanAfford(Currency.SOFT_CURRENCY, shown + 1));
        Assert.Equal(0, wallet.GetAmount(Currency.TRINKETS));
    }

    [Fact]
    public void Changes_show_at_once_are_reported_and_survive_a_relaunch()
    {
        using var game = TestGame.SignedIn().UntilHud(coins: 500);
        var service = ServiceProvider.WalletService();

        var balances = new List<int>();
        service.RegisteredDeposit(Capital.Coins(40), Product.MATCH).Subscribe(wallet => balances.Add(wallet.Coins));
        service.RegisteredWithdraw(Capital.Coins(25), Product.SECOND_CHANCE).Subscribe(wallet => balances.Add(wallet.Coins));

        Assert.Equal([540, 515], balances);
        Assert.Equal(new WalletTransaction(TransactionType.WITHDRAW, Capital.Coins(25)), service.LastTransaction());
        Assert.False(service.HasLastTransaction());
        Assert.Single(game.Published("currency_earned"));
        Assert.Single(game.Published("currency_spent"));
        game.Run(1).Relaunch().SignIn().UntilHud(coins: 515);
    }

    [Fact]
    public void A_withdrawal_beyond_the_balance_sends_nothing_also_before_the_wallet_was_fetched()
    {
        using var game = TestGame.SignedIn().UntilHud(coins: 500);
        var api = ServiceProvider.UserWallet();
        api.Clear();

        Assert.Equal(500, game.Await(api.Withdraw(Capital.Coins(501))).Coins);
        Assert.Single(game.Published("wallet"));
        Assert.Equal(0, game.Await(api.Withdraw(Capital.Coins(500))).Coins);

        game.Run(1);
        Assert.Empty(game.Requests.Post("/spend/501"));
        Assert.Single(game.Requests.Post("/economy/currency/SOFT_CURRENCY/spend/500"));
    }

    [Fact]
    public void Replies_may_name_more_than_the_game_knows_but_not_less()
    {
        using var game = TestGame.SignedIn();
        var api = new BackendWalletApi(ServiceProvider.UserProfileService());
        var prices = Enum.GetNames<Product>().Select(name => $$"""
            "{{name}}": {"currency": {{(name == "MATCH" ? "1" : "\"SOFT_CURRENCY\"")}}, "amount": 7}
            """).ToList();

        game.Requests.Reply("/v2", $$"""{"economyConfiguration": { "HAT": {"currency": "GEMS"}, {{string.Join(',', prices)}} } }""");
        Assert.Equal(new Capital(Currency.TRINKETS, 7), game.Await(api.EconomyConfiguration()).GetPrizeForMatch());

        game.Requests.Restore();
        game.Requests.Reply("/v2", $$"""{"economyConfiguration": { {{string.Join(',', prices.Skip(1))}} } }""");
        Assert.Throws<KeyNotFoundException>(() => game.Await(api.EconomyConfiguration()));

        game.Requests.Reply("/economy", """{"capitals": {"SOFT_CURRENCY": 10, "GEMS": 4, "soft_currency": 7}}""");
        Assert.Equal(10, game.Await(api.Wallet()).Coins);
    }

    /// <summary>
    /// What a kept change adds is written into its record where it is made, and read from there; a record of an earlier version
    /// has none, and its change says it in its address (coins) or its body (XP).
    /// </summary>
    [Theory]
    [InlineData("currency/SOFT_CURRENCY/earn/5", "{}", """{"SOFT_CURRENCY":7}""", "SOFT_CURRENCY 7", 0)]
    [InlineData("xp", """{"quantity":3}""", """{"XP":4}""", "", 4)]
    [InlineData("currency/TRINKETS/spend/5", "{}", """{"TRINKETS":-5,"XP":2}""", "TRINKETS -5", 2)]
    [InlineData("currency/SOFT_CURRENCY/earn/5", "{}", null, "SOFT_CURRENCY 5", 0)]
    [InlineData("currency/SOFT_CURRENCY/spend/30", "{}", null, "SOFT_CURRENCY -30", 0)]
    [InlineData("currency/GEMS/earn/5", "{}", null, "", 0)]
    [InlineData("earn/MATCH", "{}", null, "", 0)]
    [InlineData("xp", """{"quantity":3}""", null, "", 3)]
    [InlineData("xp", """{"quantity":"3"}""", null, "", 0)]
    [InlineData("xp", "[3]", null, "", 0)]
    [InlineData("lives", "{}", null, "", 0)]
    public void A_kept_change_adds_what_its_record_says_or_an_earlier_versions_address(string path, string body, string? adds, string coins, int xp)
    {
        var change = new PendingChange(
            "key",
            "POST",
            $"http://127.0.0.1:5080/game/users/ann/{(path == "xp" || path == "lives" ? "" : "economy/")}{path}",
            new Dictionary<string, string>(),
            body,
            TimeoutSeconds: 30,
            IsAuthorized: true,
            User: "ann",
            Adds: adds is null ? null : JsonSerializer.Deserialize<Dictionary<string, long>>(adds));

        Assert.Equal((coins, xp), (string.Join(", ", BackendWalletApi.ChangeOf(change)), BackendProgressionApi.XpOf(change)));
    }

    [Theory]
    [InlineData(TransactionType.DEPOSIT, 100)]
    [InlineData(TransactionType.WITHDRAW, 200)]
    public void The_coin_counter_counts_from_the_earlier_balance_to_the_present_one(TransactionType type, int origin)
    {
        using var driver = new Driver();
        var counter = driver.Show(CoinsHudTemplate.Create());
        var (shown, isFinished) = (new List<int>(), false);

        counter.AnimateTransaction(new QdxWallet(new() { [Currency.SOFT_CURRENCY] = 150 }), new(type, Capital.Coins(50)), () => isFinished = true);
        driver.Until(() =>
        {
            shown.Add(int.Parse(counter.CoinsText.Text, CultureInfo.InvariantCulture));
            return isFinished;
        });

        Assert.Equal((origin, 150), (shown[0], shown[^1]));
        Assert.Equal(shown.OrderBy(coins => Math.Abs(coins - origin)), shown);
        Assert.True(shown.Distinct().Count() > 10);
    }
}
