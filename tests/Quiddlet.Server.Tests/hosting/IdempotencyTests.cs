using System.Text.Json.Nodes;
using Dapper;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Tests.Hosting;

public class IdempotencyTests
{
    private const string Earn = "economy/currency/SOFT_CURRENCY/earn/25";

    [Fact]
    public async Task Every_route_that_changes_a_players_state_honours_a_key()
    {
        await using var server = await TestServer.StartAsync();

        // Sign-ins and sessions, push tokens that are set or cleared whatever the repeat, and the posts that only read.
        string[] others =
        [
            "/accounts", "/users/login", "/recover", "/users/{userId}/tokens", "/link", "/unlink", "/change-password",
            "/push-notifications/tokens", "/push-notifications/tokens/{*token}", "/campaign/postulate", "/providers/friends", "/taken",
        ];
        var changes =
            from endpoint in server.Backend.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            where endpoint.Metadata.GetRequiredMetadata<IHttpMethodMetadata>().HttpMethods.Single() != "GET"
            select (Pattern: endpoint.RoutePattern.RawText!, Honoured: endpoint.IsIdempotent());

        Assert.All(changes, route => Assert.Equal((route.Pattern, !others.Any(route.Pattern.TrimEnd('/').EndsWith)), route));
    }

    [Fact]
    public async Task A_retry_gets_the_first_reply_and_changes_nothing_even_after_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var match = (await ann.StartMatch("bot-ruby", opponentType: "friend")).Json;
        Task<Reply> Upload(byte[] picture, string key) => server.Post(
            $"/factory/users/{ann.Id}/riddle/v2", new { language = "en", metadata = new { solution = "otter", text = "An otter", image = picture } }, ann.Token, key: key);
        Func<Task<Reply>>[] changes =
        [
            () => Upload([0xFF, 0xD8, 0xFF, .. new byte[300_000]], "riddle"),
            () => ann.Play(match, 5, won: [5], key: "turn"),
            () => ann.Post(Earn, key: "coins"),
            () => server.Post($"/game//users/{ann.Id}/xp", new { quantity = 3 }, ann.Token, key: "xp"),
            () => ann.Post("lives", key: "life"),
            () => ann.PostPlatform("trades", new { productId = "coins_120", paymentMethodId = "trinkets" }, key: "trade"),
        ];

        var first = new List<Reply>();
        foreach (var change in changes)
            first.Add((await change()).Succeeded());

        // Bots and lives move with the clock, so a reply worked out afresh would differ from the first.
        server.Advance(5);
        var retries = await Task.WhenAll(changes.Select(change => change()));
        await server.RestartAsync();
        var afterRestart = await Task.WhenAll(changes.Select(change => change()));

        Assert.All(retries.Concat(afterRestart), (retry, index) =>
            Assert.Equal((first[index % changes.Length].Status, first[index % changes.Length].Text), (retry.Status, retry.Text)));
        Assert.Equal((645, 10), await ann.Wallet());
        Assert.Equal((2, 0), await ann.Level());
        Assert.Equal(9, (await ann.Get("lives")).Json.Int("currentQuantity"));
        var played = Assert.Single(await ann.Matches());
        Assert.Equal((2, 5, false), (played.Int("round"), played.Int("me.position"), played.Flag("isMyTurn")));
        Assert.Single((await bob.Get("riddles/rate?quantity=20&lang=en")).Json.Items("riddles"));
        Assert.Equal(413, (await Upload(new byte[3_000_000], "large")).Status);
    }

    [Fact]
    public async Task A_key_is_one_request_of_one_player()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        (await ann.Post(Earn, key: "k")).Succeeded();
        (await server.Post($"/game/users/{ann.Id}/xp", new { quantity = 3 }, ann.Token, key: "x")).Succeeded();

        (string Route, object? Body, string Key, int Status)[] attempts =
        [
            ("economy/currency/SOFT_CURRENCY/earn/26", null, "k", 422),
            ("economy/currency/SOFT_CURRENCY/spend/25", null, "k", 422),
            ("xp", new { quantity = 4 }, "x", 422),
            ("xp", new { quantity = 3 }, "k", 422),
            (Earn, null, "", 400),
            (Earn, null, new string('k', 201), 400),
            (Earn, null, "a\tb", 400),
        ];
        foreach (var (route, body, key, status) in attempts)
            Assert.Equal((route, key, status), (route, key, (await ann.Post(route, body, key)).Status));

        Assert.Equal(525, (await ann.Wallet()).Coins);
        Assert.Equal((2, 0), await ann.Level());

        // The same key from another player is another request.
        (await bob.Post(Earn, key: "k")).Succeeded();
        (await bob.Post(Earn, key: new string('k', 200))).Succeeded();
        Assert.Equal(550, (await bob.Wallet()).Coins);
    }

    /// <summary>
    /// A game whose reply was lost still holds the change, and counted it again on top of a balance that held it. The reads name,
    /// of the keys that the game asks about, those of the player's changes taken, in the same read as the figures.
    /// </summary>
    [Fact]
    public async Task The_reads_name_which_of_the_keys_asked_about_are_changes_taken_also_after_a_restart()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        (await ann.Post(Earn, key: "coins")).Succeeded();
        (await ann.Post("xp", new { quantity = 3 }, key: "xp")).Succeeded();
        Assert.Equal(400, (await ann.Post("economy/earn/GOLD_BAR", key: "refused")).Status);
        (await bob.Post(Earn, key: "bob's")).Succeeded();
        (await ann.Post(Earn, key: """say "\u0041" \ <&>""")).Succeeded();

        // Asked twice, a key is named once; one that JSON escapes is asked and named as it was sent.
        var asked = new { keys = new[] { "coins", "xp", "refused", "never sent", "bob's", "coins", """say "\u0041" \ <&>""" } };

        for (var restarts = 0; restarts < 2; restarts++)
        {
            var wallet = (await ann.Post("economy/taken", asked)).Json;
            var progression = (await ann.Post("progression/taken", asked)).Json;
            Assert.Equal((550, """coins say "\u0041" \ <&> xp"""), (wallet.Int("capitals.SOFT_CURRENCY"), Taken(wallet)));
            Assert.Equal((2, 0, """coins say "\u0041" \ <&> xp"""), (progression.Int("Level.Number"), progression.Int("Level.Xp"), Taken(progression)));
            Assert.Equal("", Taken((await ann.Post("economy/taken", new { keys = Array.Empty<string>() })).Json));
            await server.RestartAsync();
        }

        // The keys are read where they lie in the body: what else it holds is passed over, and escapes count as what they stand for.
        var escaped = """{"other": {"keys": ["coins"]}, "keys": ["\u0063oins", "x\u0070", "\u0000"]}""";
        Assert.Equal(400, (await ann.Post("economy/taken", escaped)).Status);
        Assert.Equal("coins xp", Taken((await ann.Post("economy/taken", escaped.Replace(", \"\\u0000\"", ""))).Json));

        object[] wrong =
        [
            new { keys = new[] { "a\tb" } }, new { keys = new[] { "" } }, new { keys = new[] { new string('k', 201) } }, new { keys = new[] { "é" } },
            new { keys = Enumerable.Range(0, 1001).Select(n => $"{n}") }, new { }, new { keys = (string[]?)null }, new { keys = "coins" },
            new { keys = new[] { 1 } }, """{"keys": ["coins"], "keys": []}""", """{"keys": ["coins"]} {}""", """{"keys": ["coins",]}""",
            """{"keys": ["coins"]""", """["coins"]""", """{"keys": ["\ud800"]}""", """{"keys": ["\u0041\u0041"]}""".Replace("\\u0041\\u0041", string.Concat(Enumerable.Repeat("\\u0041", 201))),
        ];
        foreach (var body in wrong)
            Assert.Equal(400, (await ann.Post("economy/taken", body)).Status);
        Assert.Equal(550, (await ann.Wallet()).Coins);

        // A player who keeps many more keys than are asked about has each asked key looked up instead; "xp" comes last of them.
        foreach (var key in new[] { "x1", "x2", "x3" })
            (await ann.Post("xp", new { quantity = 1 }, key: key)).Succeeded();
        Assert.Equal("xp", Taken((await ann.Post("progression/taken", new { keys = new[] { "xp" } })).Json));
        Assert.Equal("x2", Taken((await ann.Post("economy/taken", new { keys = new[] { "x2", "x2" } })).Json));

        static string Taken(JsonNode reply) => string.Join(' ', reply["taken"]!.AsArray().Select(key => (string)key!).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A game asks what was taken at its start and as each change settles; a flood of such reads is refused before its body is
    /// read. After a burst, a player's reads are paced, not let through a window's worth back to back, and nothing is taken from
    /// another player's reads.
    /// </summary>
    [Fact]
    public async Task A_player_asks_what_was_taken_a_few_at_once_then_only_so_often()
    {
        await using var server = await TestServer.StartAsync(("TakenReadsPerMinute", "6"), ("TakenReadsAtOnce", "3"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var asked = new { keys = Enumerable.Range(0, 1000).Select(n => $"{n}") };

        Assert.Equal(400, (await ann.Post("economy/taken", new { keys = new[] { "" } })).Status);
        // Sent at once, they are answered one at a time, and those under way hold their places.
        var replies = await Task.WhenAll(new[] { "economy/taken", "progression/taken", "economy/taken", "progression/taken" }.Select(route => ann.Post(route, asked)));
        Assert.Equal([200, 200, 200, 429], replies.Select(reply => reply.Status).Order());
        Assert.Equal((429, 10), await RetryAfter(server, ann, "not JSON at all"));
        (await bob.Post("economy/taken", asked)).Succeeded();
        (await ann.Get("economy")).Succeeded();

        // One read comes back every ten seconds, whatever was asked before: a minute's worth doesn't go at once.
        server.Advance(4);
        Assert.Equal((429, 6), await RetryAfter(server, ann, "{}"));
        server.Advance(6);
        (await ann.Post("progression/taken", asked)).Succeeded();
        Assert.Equal((429, 10), await RetryAfter(server, ann, "{}"));
        server.Advance(60);
        replies = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => ann.Post("economy/taken", asked)));
        Assert.Equal([200, 200, 200, 429], replies.Select(reply => reply.Status).Order());

        static async Task<(int, int)> RetryAfter(TestServer server, TestPlayer player, string body)
        {
            using var http = new HttpClient();
            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Backend.Origin, $"/game/users/{player.Id}/economy/taken"))
            {
                Content = new StringContent(body, System.Text.Encoding.UTF8, "application/json"),
            };
            request.Headers.Add("Authorization", $"Bearer {player.Token}");
            request.Headers.Add("QDX-Client-Version", "1.2.0");
            using var response = await http.SendAsync(request);
            return ((int)response.StatusCode, (int)(response.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0));
        }
    }

    [Fact]
    public async Task Of_requests_sent_at_once_with_one_key_one_applies_and_all_get_its_reply()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        var match = (await ann.StartMatch("bot-ruby", opponentType: "friend")).Json;

        var earns = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => ann.Post(Earn, key: "coins")));
        var turns = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => ann.Play(match, 7, key: "turn")));

        Assert.Single(earns.DistinctBy(reply => (reply.Status, reply.Text))).Succeeded();
        Assert.Single(turns.DistinctBy(reply => (reply.Status, reply.Text))).Succeeded();
        Assert.Equal(525, (await ann.Wallet()).Coins);
        Assert.Equal(2, Assert.Single(await ann.Matches()).Int("round"));
    }

    [Fact]
    public async Task A_change_sent_again_days_or_weeks_later_is_answered_and_not_applied()
    {
        // A server of its own, as it runs for players who meet; the key is the player's, whatever token they send it with.
        await using var server = await TestServer.StartAloneAsync(("AccessTokenDays", "365"));
        var ann = await server.Register("ann");
        var match = (await ann.StartMatch("bot-ruby", opponentType: "friend")).Json;
        Func<Task<Reply>>[] changes =
        [
            () => ann.Post(Earn, key: "coins"),
            () => ann.Post("xp", new { quantity = 1 }, key: "xp"),
            () => ann.Play(match, 5, key: "turn"),
        ];
        var first = new List<Reply>();
        foreach (var change in changes)
            first.Add((await change()).Succeeded());

        foreach (var hours in new[] { 25, 30 * 24 - 25 })
        {
            server.Advance(hours * 3600);

            // A keyed change made after the clock has moved: a reply that went by its age would go at this write.
            (await ann.Post("xp", new { quantity = 1 }, key: $"xp after {hours} hours")).Succeeded();
            var before = ((await ann.Wallet()).Coins, await ann.Level(), Assert.Single(await ann.Matches()).ToJsonString());
            var retries = await Task.WhenAll(changes.Select(change => change()));

            var after = ((await ann.Wallet()).Coins, await ann.Level(), Assert.Single(await ann.Matches()).ToJsonString());
            Assert.Equal(525, after.Coins);
            Assert.Equal(before, after);
            Assert.All(retries, (retry, index) => Assert.Equal((first[index].Status, first[index].Text), (retry.Status, retry.Text)));
        }
    }

    [Fact]
    public async Task A_players_oldest_replies_give_way_to_their_newest()
    {
        await using var server = await TestServer.StartAsync(("KeptRepliesPerPlayer", "2"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        (await bob.Post(Earn, key: "first")).Succeeded();
        foreach (var key in new[] { "first", "second", "third" })
        {
            // A clock set back doesn't make the newest reply count as an old one.
            server.Advance(-60);
            (await ann.Post(Earn, key: key)).Succeeded();
        }

        var kept = server.Backend.Services.GetRequiredService<Database>().Read(db =>
            db.Query<(string, string)>("SELECT user_id, key FROM kept_replies ORDER BY rowid").AsList());
        Assert.Equal([(bob.Id, "first"), (ann.Id, "second"), (ann.Id, "third")], kept);
    }

    [Fact]
    public async Task Without_a_key_every_request_counts_and_a_keyed_reply_is_the_same_as_an_unkeyed_one()
    {
        await using var server = await TestServer.StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));

        var unkeyed = await ann.Post(Earn);
        var keyed = await bob.Post(Earn, key: "coins");
        Assert.Equal((unkeyed.Status, unkeyed.Text), (keyed.Status, keyed.Text));
        var unkeyedXp = await ann.Post("xp", new { quantity = 3 });
        var keyedXp = await bob.Post("xp", new { quantity = 3 }, key: "xp");
        Assert.Equal((unkeyedXp.Status, unkeyedXp.Text), (keyedXp.Status, keyedXp.Text));

        await ann.Post(Earn);
        await ann.Post("xp", new { quantity = 3 });
        Assert.Equal(550, (await ann.Wallet()).Coins);
        Assert.Equal((2, 3), await ann.Level());
    }

    [Fact]
    public async Task A_refusal_is_not_kept_so_a_retry_is_judged_afresh()
    {
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        var trade = new { productId = "coins_400", paymentMethodId = "trinkets" };

        Assert.Equal(605, (await ann.PostPlatform("trades", trade, key: "trade")).Status);
        (await ann.Post("economy/currency/TRINKETS/earn/10")).Succeeded();
        (await ann.PostPlatform("trades", trade, key: "trade")).Succeeded();
        (await ann.PostPlatform("trades", trade, key: "trade")).Succeeded();

        Assert.Equal((900, 0), await ann.Wallet());
    }
}
