/*
 * Checks a player's wallet, lives and levels through the server's routes, each test on a server of
 * its own with a freshly registered player. A test posts changes, then reads the state back and
 * compares exact numbers, so the starting amounts and the rates of the economy are part of what is
 * checked. Lives depend on the server's clock, which the test moves with Advance.
 */
namespace Quiddlet.Server.Tests.Economy;

public class EconomyTests
{
    /// <summary>
    /// A new player has 500 coins and 20 trinkets, as the refused rows show by leaving them
    /// unchanged. Spending more than there is succeeds and stops at zero: 501 of 500 coins leaves
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("economy/currency/SOFT_CURRENCY/earn/25", 200, 525, 20)]
    [InlineData("economy/currency/TRINKETS/spend/5", 200, 500, 15)]
    [InlineData("economy/currency/SOFT_CURRENCY/spend/501", 200, 0, 20)]
    [InlineData("economy/spend/ONELIVE", 200, 470, 20)]
    [InlineData("economy/earn/MATCH", 200, 700, 20)]
    [InlineData("secondchance", 200, 480, 20)]
    [InlineData("economy/currency/SOFT_CURRENCY/spend/-5", 400, 500, 20)]
    [InlineData("economy/currency/SOFT_CURRENCY/earn/99999999999999999999", 400, 500, 20)]
    [InlineData("economy/currency/SOFT_CURRENCY/earn/1000001", 400, 500, 20)]
    [InlineData("economy/currency/0/earn/5", 400, 500, 20)]
    [InlineData("economy/earn/GOLD_BAR", 400, 500, 20)]
    public async Task Wallet_changes(string route, int status, int coins, int trinkets)
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");

        Assert.Equal(status, (await ann.Post(route)).Status);
        Assert.Equal((coins, trinkets), await ann.Wallet());
    }

    [Fact]
    public async Task Changes_made_at_once_all_count_and_survive_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");

        // Fifty times 7 earned and fifty times 3 spent add 200 to the first 500. The balance can't
        // fall below 350 in any order, so stopping at zero never alters the sum, and a lost change
        // would.
        await Task.WhenAll(Enumerable.Range(0, 100)
            .Select(n => ann.Post($"economy/currency/SOFT_CURRENCY/{(n % 2 == 0 ? "earn/7" : "spend/3")}")));
        await server.RestartAsync();

        Assert.Equal(700, (await ann.Wallet()).Coins);
    }

    [Fact]
    public async Task Lives_come_back_one_at_a_time()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        async Task<(int, int?)> Lives()
        {
            var lives = (await ann.Get("lives")).Json;
            return (lives.Int("currentQuantity"), (int?)lives["remainingTimeInSeconds"]);
        }

        Assert.Equal((10, null), await Lives());
        await ann.Post("lives");
        server.Advance(100);
        // Nine lives are left for eleven posts, so the last two succeed with nothing to spend.
        // Spending doesn't restart the timer: 100 of its 180 seconds are still gone.
        for (var spent = 0; spent < 11; spent++)
            (await ann.Post("lives")).Succeeded();
        Assert.Equal((0, 80), await Lives());

        // Half a second remains and is rounded up to 1.
        server.Advance(79.5);
        Assert.Equal((0, 1), await Lives());
        // Of the 270 seconds since 80 were left, 80 bring the first life and 180 the second, and
        // 10 count towards the third, which leaves 170.
        server.Advance(190.5);
        Assert.Equal((2, 170), await Lives());
        server.Advance(86400);
        Assert.Equal((10, null), await Lives());
        await ann.Post("lives");
        Assert.Equal((9, 180), await Lives());
    }

    [Fact]
    public async Task Xp_carries_over_and_stops_on_the_last_level()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        (int Xp, int Status, (int, int) Level)[] steps =
            [(0, 200, (1, 0)), (3, 200, (2, 0)), (-1, 400, (2, 0)), (10, 200, (4, 1)), (99_999, 200, (60, 61))];

        // The steps build on one another: 3 points reach level 2 exactly, then 10 pass levels 2
        // and 3 for 9 and carry 1 into level 4. The refused -1 changes nothing.
        foreach (var (quantity, status, level) in steps)
        {
            Assert.Equal(status, (await server.Post($"/game//users/{ann.Id}/xp", new { quantity }, ann.Token)).Status);
            Assert.Equal(level, await ann.Level());
        }

        var bob = await server.Register("bob");
        Assert.Equal($$"""{"UserId":"{{ann.Id}}","Name":"ann","PictureUrl":"","Level":60}""", (await bob.Get($"profile/{ann.Id}")).Text);
    }
}
