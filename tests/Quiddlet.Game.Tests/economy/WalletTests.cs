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
