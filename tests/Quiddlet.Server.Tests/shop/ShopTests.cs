/*
 * Exercises the shop against a live test server: trades, which are paid for from the wallet, and
 * sales, which credit a store purchase under a transaction id. Each test starts its own server and
 * registers players in it, then judges the outcome by the reply's status and by the wallet or the
 * stored rows. The last test also replaces the database file with one from an earlier schema and
 * restarts the server, so that the upgrade runs over old data.
 */
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Tests.Shop;

public class ShopTests
{
    /// <summary>
    /// A new wallet holds 500 coins and 20 trinkets. The accepted trade adds 120 coins and takes 10
    /// trinkets, giving 620 and 10; the refused ones must leave 500 and 20 untouched.
    /// </summary>
    [Theory]
    [InlineData("coins_120", "trinkets", 200, 620, 10)]
    [InlineData("coins_400", "trinkets", 605, 500, 20)]
    [InlineData("coins_500", "store", 601, 500, 20)]
    [InlineData("unicorn", "trinkets", 602, 500, 20)]
    public async Task Trades(string productId, string paymentMethodId, int status, int coins, int trinkets)
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");

        Assert.Equal(status, (await ann.PostPlatform("trades", new { productId, paymentMethodId })).Status);
        Assert.Equal((coins, trinkets), await ann.Wallet());
    }

    [Fact]
    public async Task A_sale_is_credited_once_for_each_transaction_of_each_player()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var bundle = (await server.Send(HttpMethod.Get, $"{TestServer.Platform}/products")).Json[0]!.Items("paymentMethods")[0];
        Assert.Equal("IN_APP_ANDROID", bundle.Text("type"));
        var sale = new { transactionId = "t1", storeProductId = bundle.Text("storeProductId") };

        // Ten copies of one sale race each other. Repeats must be answered as successes, yet only
        // one may pay: 500 + 1000 coins and 20 + 30 trinkets.
        Assert.All(await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => ann.PostPlatform("sales", sale))), reply => reply.Succeeded());
        await bob.PostPlatform("sales", sale);

        Assert.Equal(((1500, 50), (1500, 50)), (await ann.Wallet(), await bob.Wallet()));
        Assert.Equal(404, (await ann.PostPlatform("sales", new { transactionId = "t2", storeProductId = "unicorn" })).Status);
    }

    [Fact]
    public async Task Sales_recorded_before_ids_were_each_players_own_are_kept()
    {
        await using var server = await TestServer.StartAsync();
        await server.Backend.DisposeAsync();
        var path = Path.Combine(server.DataFolder, "quiddlet.db");
        File.Delete(path);
        // Relies on the names coming in the order in which the scripts run: the bounded-rows
        // script and whatever follows it are left for the restarted server.
        var earlier = Content.BuiltInNames(".sql").TakeWhile(name => !name.EndsWith("-bounded-rows.sql", StringComparison.Ordinal)).ToList();
        using (var db = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            earlier.ForEach(script => db.Execute(Content.BuiltIn(script)));
            // The version equals the number of scripts already run, which marks where the upgrade
            // has to go on.
            db.Execute(
                $"""
                INSERT INTO players (id, name, created_at, coins, trinkets, lives) VALUES ('p1', 'Ann', 0, 500, 20, 10);
                INSERT INTO sales VALUES ('t1', 'p1', 'coins_500', 7);
                PRAGMA user_version = {earlier.Count};
                """);
        }

        await server.RestartAsync();
        var bob = await server.Register("bob");
        (await bob.PostPlatform("sales", new { transactionId = "t1", storeProductId = "quiddlet.coins_500" })).Succeeded();

        // Bob's t1 is paid, 500 + 500, although p1 already holds a sale with that id.
        Assert.Equal(1000, (await bob.Wallet()).Coins);
        Assert.Equal(
            [("p1", "t1", "coins_500"), (bob.Id, "t1", "coins_500")],
            server.Backend.Services.GetRequiredService<Database>().Read(db => db.Query<(string, string, string)>(
                "SELECT user_id, transaction_id, product_id FROM sales ORDER BY sold_at")));
    }
}
