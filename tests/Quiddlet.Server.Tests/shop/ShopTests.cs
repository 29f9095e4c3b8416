using Dapper;
using Microsoft.Data.Sqlite;

namespace Quiddlet.Server.Tests.Shop;

public class ShopTests
{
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

        Assert.All(await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => ann.PostPlatform("sales", sale))), reply => reply.Succeeded());
        await bob.PostPlatform("sales", sale);

        Assert.Equal(((1500, 50), (1500, 50)), (await ann.Wallet(), await bob.Wallet()));
        Assert.Equal(404, (await ann.PostPlatform("sales", new { transactionId = "t2", storeProductId = "unicorn" })).Status);
    }

    [Fact]
    public async Task Sales_recorded_before_ids_were_each_players_own_are_kept()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        await server.Backend.DisposeAsync();
        using (var db = new SqliteConnection($"Data Source={Path.Combine(server.DataFolder, "quiddlet.db")};Pooling=false"))
        {
            // The tables as they were before.
            db.Execute(
                """
                DROP INDEX missions_discarded;
                ALTER TABLE missions DROP COLUMN discarded_at;
                DROP INDEX uploaded_riddles_by_author;
                DROP TABLE sales;
                CREATE TABLE sales (
                    transaction_id TEXT PRIMARY KEY,
                    user_id        TEXT NOT NULL REFERENCES players,
                    product_id     TEXT NOT NULL,
                    sold_at        INTEGER NOT NULL
                ) STRICT, WITHOUT ROWID;
                INSERT INTO sales VALUES ('t1', @Id, 'coins_500', 0);
                PRAGMA user_version = 4;
                """,
                new { ann.Id });
        }

        await server.RestartAsync();
        var sale = new { transactionId = "t1", storeProductId = "quiddlet.coins_500" };
        (await ann.PostPlatform("sales", sale)).Succeeded();
        (await bob.PostPlatform("sales", sale)).Succeeded();

        Assert.Equal((500, 1000), ((await ann.Wallet()).Coins, (await bob.Wallet()).Coins));
    }
}
