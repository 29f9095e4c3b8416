using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Hosting;

/// <summary>What a bound tells a refused request: when its window ends.</summary>
public class RetryAfterTests
{
    private const string Home = "203.0.113.5";

    [Fact]
    public async Task Every_refusal_of_a_bound_over_a_window_says_when_the_window_ends()
    {
        await using var server = await StartAloneAsync(
            ("LoginsPerAddressPerMinute", "1"), ("GuestsPerAddressPerDay", "3"), ("RiddleUploadsPerAddressPerDay", "1"), ("MatchesPerDay", "1"));
        server.Advance(10);
        (await server.LogIn("ann@example.org", Password, Home)).Succeeded();
        Assert.Equal((429, 50), await Send(server, "/users/login", new { provider = "email", providerUserId = "ann@example.org", credentials = new { password = Password } }));

        // Ann and the first guest were made at 12:00:10, the second at 13:00:10; at 14:00:10 there is room again once the first are a day old.
        var first = await Guest(server);
        server.Advance(3600);
        var second = await Guest(server);
        server.Advance(3600);
        Assert.Equal((429, 22 * 3600), await Send(server, "/accounts"));

        // Uploads are counted by the hour that they were made in, here 14:00.
        await Upload(server, first, 200);
        Assert.Equal((429, 86400 - 10), await Upload(server, second, 429));

        (await server.Post($"/game/zideder/games/QDX/users/{first.Text("accountId")}/matches", new { data = new { lang = "en", type = "zideder", host = "zizerede", opponentType = "random" } }, first.Text("accessToken"))).Succeeded();
        server.Advance(60);
        Assert.Equal(
            (429, 86400 - 60),
            await Send(server, $"/game/zideder/games/QDX/users/{first.Text("accountId")}/matches", new { data = new { lang = "en", type = "zideder", host = "zizerede", opponentType = "random" } }, first.Text("accessToken"), prefix: false));
    }

    /// <summary>
    /// The bounds over a day count what is stored, in time that never steps back: a clock set back finds nothing stored later
    /// than now, and a restart with the clock behind goes on from the latest of what a bound counts.
    /// </summary>
    [Fact]
    public async Task A_day_filled_stays_refused_through_a_clock_set_back_and_a_restart_and_says_when_it_ends_within_a_day()
    {
        await using var server = await StartAloneAsync(
            ("GuestsPerAddressPerDay", "2"), ("RiddleUploadsPerAddressPerDay", "1"), ("MatchesPerDay", "1"), ("SalesPerDay", "1"));
        var (first, second) = (await Guest(server), await Guest(server));
        var (id, token) = (first.Text("accountId"), first.Text("accessToken"));
        var match = new { data = new { lang = "en", opponentType = "random" } };
        Task<(int, int)> Start() => Send(server, $"/game/zideder/games/QDX/users/{id}/matches", match, token, prefix: false);
        Task<(int, int)> Sell() => Send(server, $"/users/{id}/sales", new { transactionId = $"{Guid.NewGuid()}", storeProductId = "quiddlet.coins_500" }, token);
        await Upload(server, first, 200);
        Assert.Equal((200, 200), ((await Start()).Item1, (await Sell()).Item1));

        async Task<string> Refusals() => string.Join(
            ' ', [await Send(server, "/accounts"), await Upload(server, second, 429), await Start(), await Sell()]);
        static string AllFor(int seconds) => string.Join(' ', Enumerable.Repeat((429, seconds), 4));

        server.Advance(600);
        Assert.Equal(AllFor(86400 - 600), await Refusals());
        foreach (var back in new[] { -3600, -86400 + 3600, -86400 })
        {
            server.Advance(back);
            Assert.Equal(AllFor(86400 - 600), await Refusals());
        }

        server.Advance(60);
        Assert.Equal(AllFor(86400 - 660), await Refusals());

        // Two days behind what they counted: nothing tells how long the server was away, so each ends a day after its latest.
        await server.RestartAsync();
        Assert.Equal(AllFor(86400), await Refusals());
        server.Advance(86400);
        Assert.Equal("200 200 200 200", string.Join(' ', (await Task.WhenAll(Send(server, "/accounts"), Upload(server, second, 200), Start(), Sell())).Select(reply => reply.Item1)));
    }

    [Fact]
    public async Task Accounts_made_by_signing_in_count_toward_an_addresss_day_of_players()
    {
        await using var server = await StartAloneAsync(("GuestsPerAddressPerDay", "2"));
        (await server.LogIn("ann@example.org", Password, Home)).Succeeded();
        await Guest(server);

        var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
        var profile = new { provider = "facebook", providerUserId = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret))), credentials = new { token = $"{secret}:Zoë" } };
        Assert.Equal(
            "429 429 429 200",
            string.Join(' ', [(await server.Post($"{Platform}/accounts", from: Home)).Status,
                (await server.LogIn("bob@example.org", Password, Home)).Status,
                (await server.Post($"{Platform}/users/login", profile, from: Home)).Status,
                (await server.LogIn("ann@example.org", Password, Home)).Status]));
        server.Advance(86400);
        (await server.Post($"{Platform}/users/login", profile, from: Home)).Succeeded();
    }

    [Theory]
    [InlineData("GuestsPerNetworkPerDay", "203.0.113.{0}", "203.0.114.5")]
    [InlineData("GuestsPerProviderPerDay", "203.0.{0}.5", "198.51.100.5")]
    [InlineData("GuestsPerNetworkPerDay", "2001:db8:5:{0:x}::1", "2001:db8:6::1")]
    [InlineData("GuestsPerProviderPerDay", "2001:db8:{0:x}::1", "2001:db9::1")]
    public async Task A_network_whose_addresses_made_its_day_of_players_is_refused_until_enough_are_a_day_old(string bound, string addresses, string elsewhere)
    {
        await using var server = await StartAloneAsync((bound, "3"));
        string From(int n) => string.Format(null, addresses, n);

        // Each from another address of the network, at 12:00, 13:00 and 13:00: at 14:00 there is room again at 12:00 tomorrow.
        await Send(server, "/accounts", expected: 200, from: From(1));
        server.Advance(3600);
        await Send(server, "/accounts", expected: 200, from: From(2));
        await Send(server, "/users/login", new { provider = "email", providerUserId = "ann@example.org", credentials = new { password = Password } }, expected: 200, from: From(3));
        server.Advance(3600);
        Assert.Equal((429, 22 * 3600), await Send(server, "/accounts", from: From(4)));
        Assert.Equal((429, 22 * 3600), await Send(server, "/users/login", new { provider = "email", providerUserId = "bob@example.org", credentials = new { password = Password } }, from: From(5)));

        // Another network of the same provider, or another provider, makes its own; the first makes one again in 22 hours.
        await Send(server, "/accounts", expected: 200, from: elsewhere);
        server.Advance(22 * 3600);
        await Send(server, "/accounts", expected: 200, from: From(6));
    }

    [Theory]
    [InlineData("203.0.113.{0}", "203.0.114.5")]
    [InlineData("2001:db8:5:{0:x}::1", "2001:db8:6::1")]
    public async Task A_networks_hour_of_guests_and_sign_ups_holds_through_a_clock_set_back_and_ends_when_it_said(string addresses, string elsewhere)
    {
        await using var server = await StartAloneAsync(("GuestsPerNetworkPerHour", "2"), ("RegistrationsPerNetworkPerHour", "2"));
        var (sent, signUps) = (0, 0);
        Task<(int, int)> Guest() => Send(server, "/accounts", from: string.Format(null, addresses, ++sent));
        Task<(int, int)> SignUp(string from) => Send(
            server, "/users/login", new { provider = "email", providerUserId = $"player{++signUps}@example.org", credentials = new { password = Password } }, from: from);
        async Task<string> Both() => $"{await Guest()} {await SignUp(string.Format(null, addresses, ++sent))}";

        // Each from another address of the network; the hour began at 12:00, and it is 12:10.
        server.Advance(600);
        Assert.Equal("(200, 0) (200, 0)", await Both());
        Assert.Equal("(200, 0) (200, 0)", await Both());
        Assert.Equal("(429, 3000) (429, 3000)", await Both());
        Assert.Equal("(200, 0) (200, 0)", $"{await Send(server, "/accounts", from: elsewhere)} {await SignUp(elsewhere)}");

        server.Advance(-1800);
        Assert.Equal("(429, 3000) (429, 3000)", await Both());
        server.Advance(2999);
        Assert.Equal("(429, 1) (429, 1)", await Both());
        server.Advance(1);
        Assert.Equal("(200, 0) (200, 0)", await Both());
    }

    /// <summary>
    /// After a restart with the clock set back, a neighbour's player stored ahead of it moves the day on for the whole network:
    /// the address's own players are counted at that moment too, not at the clock's.
    /// </summary>
    [Theory]
    [InlineData(23, 429, 3600)]
    [InlineData(25, 200, 0)]
    public async Task An_addresss_day_is_counted_at_the_latest_moment_that_its_network_stored(int hoursLater, int status, int retryAfter)
    {
        await using var server = await StartAloneAsync(("GuestsPerAddressPerDay", "2"));
        await Send(server, "/accounts", expected: 200);
        await Send(server, "/accounts", expected: 200);
        server.Advance(hoursLater * 3600);
        await Send(server, "/accounts", expected: 200, from: "203.0.113.6");

        server.Advance(-hoursLater * 3600);
        await server.RestartAsync();
        Assert.Equal((status, retryAfter), await Send(server, "/accounts"));
    }

    [Fact]
    public async Task Uploads_refused_for_the_day_count_toward_the_players_hour()
    {
        await using var server = await StartAloneAsync(("RiddleUploadsPerAddressPerDay", "1"), ("RiddleUploadsPerHour", "3"));
        await Upload(server, await Guest(server), 200);
        var other = await Guest(server);
        var refusals = new List<(int, int)>();
        for (var n = 0; n < 4; n++)
            refusals.Add(await Upload(server, other, 429));

        Assert.Equal([(429, 86400), (429, 86400), (429, 86400), (429, 3600)], refusals);
    }

    [Theory]
    [InlineData("UploadBytesPerDay")]
    [InlineData("UploadBytesPerAddressPerDay")]
    public async Task A_refused_upload_says_when_enough_of_the_days_bytes_are_a_day_old_for_it_to_fit(string bound)
    {
        await using var server = await StartAloneAsync((bound, "41"));
        var guest = await Guest(server);
        foreach (var text in new[] { "otter", "An otter, an otter", "An otter, an otter" })
        {
            await Upload(server, guest, 200, text);
            server.Advance(3600);
        }

        // 41 bytes of the day are spent: 18 more fit once the first two uploads, made at 12:00 and 13:00, are a day old.
        Assert.Equal((429, 22 * 3600), await Upload(server, guest, 429, "An otter, an otter"));

        // More than the whole of it never fits: come back tomorrow.
        Assert.Equal((429, 86400), await Upload(server, await Guest(server), 429, $"An otter {new string('x', 41)}"));
    }

    private static async Task<JsonNode> Guest(TestServer server) => (await server.Post($"{Platform}/accounts", from: Home)).Json;

    private static Task<(int, int)> Upload(TestServer server, JsonNode guest, int expected, string text = "An otter") => Send(
        server,
        $"/factory/users/{guest.Text("accountId")}/riddle/v2",
        new { language = "en", metadata = new { solution = "otter", text } },
        guest.Text("accessToken"),
        prefix: false,
        expected);

    /// <returns>The status, and the seconds of <c>Retry-After</c>, or 0 without one.</returns>
    private static async Task<(int, int)> Send(
        TestServer server, string path, object? body = null, string? token = null, bool prefix = true, int? expected = null, string from = Home)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Backend.Origin, prefix ? Platform + path : path))
        {
            Content = new StringContent(body is null ? "{}" : JsonSerializer.Serialize(body), Encoding.UTF8, "application/json"),
        };
        request.Headers.Add("X-Forwarded-For", from);
        request.Headers.Add("QDX-Client-Version", "1.2.0");
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        var reply = ((int)response.StatusCode, (int)(response.Headers.RetryAfter?.Delta?.TotalSeconds ?? 0));
        if (expected is { } status)
            Assert.Equal(status, reply.Item1);
        return reply;
    }
}
