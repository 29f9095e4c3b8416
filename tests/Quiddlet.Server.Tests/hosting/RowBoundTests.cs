/*
 * These tests drive a live test server over HTTP and check how much it lets players, guests and
 * bot matches pile up in its database. The pattern is to lower a bound through start options, send
 * requests up to it, expect 200, then expect 429 for the next one. Some tests then move the
 * server's clock or finish a match and expect room again. The flood test runs without such options
 * and also compares the row count of all tables before and after. Order matters throughout,
 * because each request uses up part of a bound that later lines rely on.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Dapper;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Storage;
using Xunit.Abstractions;

namespace Quiddlet.Server.Tests.Hosting;

/// <summary>What one player, or many strangers together, can make the server keep.</summary>
public class RowBoundTests(ITestOutputHelper output)
{
    /// <summary>
    /// Size of the chunks that Flood sends at once. 2,000 requests go out as 250 rounds of 8, so
    /// bounds are also met by requests that race each other.
    /// </summary>
    private const int Parallel = 8;

    [Fact]
    public async Task A_flood_of_made_up_riddles_sales_and_bot_matches_adds_only_a_bounded_number_of_rows()
    {
        // No options are passed, so the counts below (50 sales, 100 matches) are the bounds the
        // server starts with. Changing those defaults changes this test.
        await using var server = await TestServer.StartAsync();
        var ann = await server.Register("ann");
        // Counted after registering, so that the rows of ann's own account do not weigh in the
        // difference.
        var before = Rows(server);

        // Each with a key of its own, as the game sends them: what is kept for a key counts too.
        var answers = await Flood(200, batch => ann.Post(
            "riddles/answer",
            new { riddleIds = Enumerable.Range(0, 100).Select(index => $"word-en-{batch}-{index}"), correctAnswer = true },
            Key()));
        // The riddle ids are made up, so a server that stored ratings without looking the riddle
        // up would gain 2,000 rows here.
        var ratings = await Flood(2000, number => ann.Post($"riddles/made-up-{number}/rate", new { rate = "LIKE" }, Key()));
        var sales = await Flood(2000, number => ann.PostPlatform(
            "sales", new { transactionId = $"t{number}", storeProductId = "quiddlet.coins_500" }, Key()));
        var matches = await Flood(500, _ => server.Post(
            $"{ann.MatchesPath}/opponent/bot-ruby", new { data = new { lang = "en", opponentType = "bot" } }, ann.Token, Key()));

        // Rows sums over the tables that exist at this moment, so a new table is counted without a
        // change here.
        var added = Rows(server) - before;
        output.WriteLine($"20,000 answers, 2,000 ratings, 2,000 sales and 500 bot matches added {added} rows");
        // Unknown riddles are refused with 404 rather than 429: they fail for being unknown, not
        // for being many.
        Assert.All(answers.Concat(ratings), status => Assert.Equal(404, status));
        // Only totals are compared, because requests within a chunk may be handled in any order
        // and it is not fixed which of them get the last free places.
        Assert.Equal((50, 1950), (sales.Count(status => status == 200), sales.Count(status => status == 429)));
        Assert.Equal((100, 400), (matches.Count(status => status == 200), matches.Count(status => status == 429)));
        // 4,700 requests carried 4,700 different keys. Keeping one row per key would already break
        // the limit of 2,000, so refused requests must not leave one each.
        Assert.InRange(added, 0, 2000);
        // 500 coins to begin with and 500 for each of the 50 accepted sales make 25,500. A refused
        // sale that still paid would show here.
        Assert.Equal(500 + (50 * 500), (await ann.Wallet()).Coins);

        static string Key() => Guid.NewGuid().ToString();

        // Waits for a whole chunk before sending the next, and returns the statuses in the order
        // of the numbers, since Task.WhenAll keeps the order of its tasks.
        async Task<int[]> Flood(int count, Func<int, Task<Reply>> send)
        {
            var statuses = new List<int>();
            foreach (var chunk in Enumerable.Range(0, count).Chunk(Parallel))
                statuses.AddRange((await Task.WhenAll(chunk.Select(send))).Select(reply => reply.Status));
            return [.. statuses];
        }
    }

    [Fact]
    public async Task Bounds_per_day_give_way_the_next_day_and_a_sale_reported_again_is_still_answered()
    {
        // Each bound is lowered so that the third request meets it. For uploads that follows from
        // the size: two pictures of 100,003 bytes make 200,006 and fit in 250,000, a third would
        // make 300,009.
        await using var server = await TestServer.StartAsync(
            ("SalesPerDay", "2"), ("MissionDiscardsPerDay", "2"), ("UploadBytesPerDay", "250000"), ("MatchesPerDay", "2"));
        var ann = await server.Register("ann");
        var picture = new byte[] { 0xFF, 0xD8, 0xFF }.Concat(new byte[100_000]).ToArray();
        // Discard reads and replaces this variable, so each discard is aimed at the mission that
        // the one before brought.
        var mission = (await ann.Get("missions")).Json.Items("missions")[0].Text("userMissionProgress.id");

        Task<Reply> Sell(string id) => ann.PostPlatform("sales", new { transactionId = id, storeProductId = "quiddlet.coins_500" });
        async Task<Reply> Discard()
        {
            // A refused discard leaves the mission as it was, so the same one can be discarded
            // once the day has passed.
            var reply = await ann.Post($"missions/{mission}/discard");
            if (reply.Status == 200)
                mission = reply.Json.Text("userMissionProgress.id");
            return reply;
        }

        Task<Reply> Upload() => server.Post(
            $"/factory/users/{ann.Id}/riddle/v2",
            new { language = "en", metadata = new { solution = "otter", text = "An otter", image = picture } },
            ann.Token);

        // Played to its end at once, so that only the bound on matches started holds it.
        async Task<Reply> StartAndFinish()
        {
            var reply = await ann.StartMatch("bot-ruby");
            if (reply.Status == 200)
                (await ann.Play(reply.Json, reply.Json.Int("board.size"))).Succeeded();
            return reply;
        }

        (Func<Task<Reply>> Allowed, Func<Task<Reply>> Next)[] bounds =
        [
            (() => Sell("t1"), () => Sell($"t{Guid.NewGuid()}")),
            (Discard, Discard),
            (Upload, Upload),
            (StartAndFinish, StartAndFinish),
        ];
        // Runs each bound through the same three steps: two requests pass, the third gets 429.
        // Sales need a separate first step, because t1 is sent again afterwards while the others
        // must be new ids.
        foreach (var (allowed, next) in bounds)
        {
            (await allowed()).Succeeded();
            (await next()).Succeeded();
            Assert.Equal(429, (await next()).Status);
        }

        (await Sell("t1")).Succeeded();
        // The repeated t1 succeeds although the day's two sales are used up, yet pays nothing: 500
        // at the start plus two sales of 500 is still 1,500.
        Assert.Equal(500 + 1000, (await ann.Wallet()).Coins);

        // One day in seconds. The loop then needs a single success per bound to show that it has
        // given way.
        server.Advance(24 * 3600);
        foreach (var (_, next) in bounds)
            (await next()).Succeeded();
    }

    [Fact]
    public async Task What_the_guests_of_one_address_store_and_what_a_player_says_of_others_uploads_are_bounded_a_day()
    {
        // Two guests an hour and three a day, so that the hourly and the daily bound can be met
        // one after the other. The byte bound admits two pictures and the upload bound three
        // riddles.
        await using var server = await TestServer.StartAloneAsync(
            ("GuestsPerAddressPerHour", "2"), ("GuestsPerAddressPerDay", "3"), ("RiddleUploadsPerAddressPerDay", "3"),
            ("UploadBytesPerAddressPerDay", "250000"), ("UploadedRiddleVerdictsPerDay", "2"));
        const string Home = "203.0.113.5";
        var picture = new byte[] { 0xFF, 0xD8, 0xFF }.Concat(new byte[100_000]).ToArray();
        // The address is passed only when the guest is made. Upload names none, so uploads can be
        // tied to the address only through the account.
        Task<Reply> Guest(string from) => server.Post($"{TestServer.Platform}/accounts", from: from);
        Task<Reply> Upload(JsonNode guest, byte[]? image) => server.Post(
            $"/factory/users/{guest.Text("accountId")}/riddle/v2",
            new { language = "en", metadata = new { solution = "otter", text = "An otter", image } },
            guest.Text("accessToken"));

        // These two use up the hour, so the next guest is refused. An hour later the third is let
        // in.
        var (first, second) = ((await Guest(Home)).Json, (await Guest(Home)).Json);
        Assert.Equal(429, (await Guest(Home)).Status);
        server.Advance(3600);
        var third = (await Guest(Home)).Json;
        // This hour has seen one guest only, so it is the daily bound of three that refuses the
        // fourth. Another address is not affected.
        Assert.Equal((429, 200), ((await Guest(Home)).Status, (await Guest("203.0.113.6")).Status));

        // Each guest is far within its own bounds; together they meet those of the address that made them.
        Assert.Equal(
            "200 200 429 200 429",
            string.Join(' ', [(await Upload(first, picture)).Status, (await Upload(second, picture)).Status,
                (await Upload(third, picture)).Status, (await Upload(third, null)).Status, (await Upload(third, null)).Status]));

        var bob = await server.Register("bob");
        var shipped = (await bob.Get("riddles?quantity=1&lang=en")).Json.Items("riddles")[0].Text("id");
        // Fetched before any verdict is given, while the three stored uploads are all still open
        // to bob. The refused picture is not among them.
        var uploads = (await bob.Get("riddles/rate?quantity=10&lang=en")).Json.Items("riddles").ConvertAll(riddle => riddle.Text("id"));
        Assert.Equal(3, uploads.Count);
        // A rating and a report use up the two verdicts together. After that both rating and
        // answering the third upload are refused, while answering a riddle that was not uploaded
        // still passes, so it does not draw on the same bound.
        Assert.Equal(
            "200 200 429 429 200",
            string.Join(' ', [(await bob.Post($"riddles/{uploads[0]}/rate", new { rate = "LIKE" })).Status,
                (await bob.Post($"riddles/{uploads[1]}/report", new { reason = "OFFENSIVE" })).Status,
                (await bob.Post($"riddles/{uploads[2]}/rate", new { rate = "LIKE" })).Status,
                (await bob.Post("riddles/answer", new { riddleIds = new[] { uploads[2] }, correctAnswer = true })).Status,
                (await bob.Post("riddles/answer", new { riddleIds = new[] { shipped }, correctAnswer = true })).Status]));

        // The same kinds of request that were refused above now pass: a guest, a picture by the
        // third guest and a verdict on the third upload.
        server.Advance(24 * 3600);
        (await Guest(Home)).Succeeded();
        (await Upload(third, picture)).Succeeded();
        (await bob.Post($"riddles/{uploads[2]}/rate", new { rate = "LIKE" })).Succeeded();
    }

    [Fact]
    public async Task Accounts_made_by_signing_in_share_the_uploads_of_their_address_with_its_guests()
    {
        await using var server = await TestServer.StartAloneAsync(("RiddleUploadsPerAddressPerDay", "3"));
        const string Home = "203.0.113.5";
        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        // The user id is the lowercase hex SHA-256 of the secret, and the token sent with it
        // begins with that same secret, so the two must be made together.
        var profile = new { provider = "facebook", providerUserId = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret))) };
        // Four accounts from one address, made by password, provider and guest sign-in, and a
        // fifth from another. Their order here is the order in which they upload.
        JsonNode[] made =
        [
            (await server.LogIn("ann@example.org", TestServer.Password, Home)).Json,
            (await server.Post($"{TestServer.Platform}/users/login", new { profile.provider, profile.providerUserId, credentials = new { token = $"{secret}:Zoë" } }, from: Home)).Json,
            (await server.Post($"{TestServer.Platform}/accounts", from: Home)).Json,
            (await server.LogIn("bob@example.org", TestServer.Password, Home)).Json,
            (await server.LogIn("cid@example.org", TestServer.Password, "203.0.113.6")).Json,
        ];

        var statuses = new List<int>();
        foreach (var player in made)
        {
            // A guest's reply carries its id as accountId at the top, a signed-in one under user,
            // so the presence of user decides which to read.
            var id = player["user"] is null ? player.Text("accountId") : player.Text("user.Id");
            statuses.Add((await server.Post(
                $"/factory/users/{id}/riddle/v2", new { language = "en", metadata = new { solution = "otter", text = "An otter" } },
                player.Text("accessToken"))).Status);
        }

        // The first three accounts use up the address's three uploads whatever way they were made.
        // The fourth is refused without having uploaded anything itself, and the fifth has another
        // address.
        Assert.Equal("200 200 200 429 200", string.Join(' ', statuses));
    }

    [Fact]
    public async Task Random_matches_waiting_and_matches_against_bots_are_bounded_together_until_one_is_finished()
    {
        // Two waiting matches at most, and three when waiting and bot matches are added up. The
        // counts in the lines below follow from these two numbers.
        await using var server = await TestServer.StartAsync(
            ("OpponentWaitSeconds", "120"), ("WaitingMatchesPerPlayer", "2"), ("UnfinishedBotMatchesPerPlayer", "3"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));

        var first = (await ann.StartMatch()).Json;
        (await ann.StartMatch()).Succeeded();
        // Two are waiting, so the bound on waiting matches refuses the third although the joint
        // count stands at 2 of 3.
        Assert.Equal(429, (await ann.StartMatch()).Status);
        (await ann.StartMatch("bot-ruby")).Succeeded();
        // Two waiting and one against a bot make three. A bound on bot matches alone would have
        // let this one through.
        Assert.Equal(429, (await ann.StartMatch("bot-ruby")).Status);
        Assert.Equal(429, (await ann.StartMatch()).Status);

        // Someone else's waiting match is joined, which adds none; and a match against a person is not held.
        (await ann.Play(first, 5)).Succeeded();
        // Bob is paired with ann, which takes one match out of her waiting ones and leaves her at
        // 2 of 3. The challenge to bob is not counted, so the bot match after it brings her back
        // to 3.
        Assert.Equal(ann.Id, (await bob.StartMatch()).Json.Text("opponent.id"));
        (await ann.StartMatch(bob.Id)).Succeeded();
        (await ann.StartMatch("bot-ruby")).Succeeded();

        // Playing this one to its end brings the count down to 2, so exactly one more bot match
        // fits.
        var againstBot = (await ann.Matches()).Find(match => match.Flag("hasBot"))!;
        (await ann.Play(againstBot, againstBot.Int("board.size"))).Succeeded();
        (await ann.StartMatch("bot-ruby")).Succeeded();
        Assert.Equal(429, (await ann.StartMatch("bot-ruby")).Status);
    }

    [Fact]
    public async Task Past_so_many_unplayed_challenges_only_friends_can_add_one()
    {
        await using var server = await TestServer.StartAsync(("UnplayedChallengesPerPlayer", "3"));
        var bob = await server.Register("bob");
        var friend = await server.Register("friend");
        // The friendship has to exist before the first challenge, since it decides which rule a
        // challenge falls under.
        var code = (await friend.PostPlatform("friends/invite")).Json.Text("Code");
        (await bob.PostPlatform($"friends/accept/{code}")).Succeeded();
        var strangers = new List<TestPlayer>();
        for (var number = 0; number < 5; number++)
            strangers.Add(await server.Register($"stranger{number}"));

        (await friend.StartMatch(bob.Id)).Succeeded();
        var challenges = new List<JsonNode>();
        // All three fit although the friend's challenge is already there, so a friend's challenge
        // takes none of the strangers' three places.
        foreach (var stranger in strangers[..3])
            challenges.Add((await stranger.StartMatch(bob.Id)).Json);
        Assert.Equal(429, (await strangers[3].StartMatch(bob.Id)).Status);
        (await friend.StartMatch(bob.Id)).Succeeded();

        // Once the player has played a turn of one, it is theirs, and there is room for another.
        (await strangers[0].Play(challenges[0], 5)).Succeeded();
        // Still refused: a turn by the challenger does not free the place, only one by bob, who
        // was challenged.
        Assert.Equal(429, (await strangers[3].StartMatch(bob.Id)).Status);
        (await bob.Play(challenges[0], 5)).Succeeded();
        (await strangers[3].StartMatch(bob.Id)).Succeeded();
        // Bob's turn made room for one, and the fourth stranger has taken it, so three are
        // unplayed again.
        Assert.Equal(429, (await strangers[4].StartMatch(bob.Id)).Status);
        // Two from the friend and four from strangers. The refused challenges have left no match
        // behind.
        Assert.Equal(6, (await bob.Matches()).Count);
    }

    /// <summary>Every row of every table.</summary>
    private static long Rows(TestServer server) => server.Backend.Services.GetRequiredService<Database>().Read(db =>
        db.Query<string>("SELECT name FROM sqlite_master WHERE type = 'table'")
            .Sum(table => db.ExecuteScalar<long>($"SELECT count(*) FROM \"{table}\"")));
}
