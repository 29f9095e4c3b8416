/*
 * Checks the server as a whole: who may call which route, how it answers broken input, how
 * settings are read and how its files are kept. Most tests start a server with StartAsync,
 * register players and look at the status and body of the replies. Routes lists the endpoints that
 * the running server has mapped, so the tests on tokens and broken bodies take in a new route
 * without being changed. Others work on the data folder itself, where files are altered before a
 * start or restart.
 */
using System.ComponentModel.DataAnnotations;
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.AspNetCore.Authorization;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Hosting;

public class HostingTests
{
    [Fact]
    public async Task Every_route_but_the_public_few_needs_a_token_and_refuses_another_players_id()
    {
        await using var server = await StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var routes = Routes(server).ToLookup(route => route.IsPublic);

        string[] open =
        [
            "/game/pictures/{name}.png", "/game/uploads/{id}", "/invite", "/legal/{notice}/{language}",
            "/update/{language}", "/accounts", "/products", "/recover", "/users/login",
        ];
        // Order does not matter, but nothing may be missing or extra. A route newly opened to all
        // fails here until it is added to the list.
        Assert.Equivalent(open, routes[true].Select(route => route.Pattern.Replace(Platform, "")), strict: true);

        foreach (var (method, pattern, _) in routes[false])
        {
            // This route alone takes a refresh token where the others take an access token. The
            // wrong kind is therefore the access token here and the refresh token elsewhere.
            var isRefresh = pattern.EndsWith("{userId}/tokens");
            var (annsWrongKind, bobs) = isRefresh ? (ann.Token, bob.RefreshToken) : (ann.RefreshToken, bob.Token);
            foreach (var token in new[] { "", "made-up", annsWrongKind })
                Assert.Equal((pattern, 401), (pattern, (await server.Send(method, Fill(pattern, ann), token)).Status));
            // Bob's token is of the right kind and valid, but the path holds Ann's id, so he is
            // known and still refused: 403, not 401.
            if (pattern.Contains("{userId}"))
                Assert.Equal((pattern, 403), (pattern, (await server.Send(method, Fill(pattern, ann), bobs)).Status));
        }
    }

    [Fact]
    public async Task No_body_however_broken_causes_a_server_error()
    {
        await using var server = await StartAsync();
        var ann = await server.Register("ann");
        // No body, broken or deeply nested JSON, values of the wrong kind, missing or null
        // members, a number too large for any integer type, and half of a surrogate pair, which is
        // no valid text.
        string?[] bodies =
        [
            null, "{", "null", "[]", "7", "{}", new string('[', 200),
            """{"provider":null,"email":null,"data":null,"id":null,"quantity":null,"token":null,"metadata":null,"productId":null}""",
            """{"provider":1,"email":[],"data":"x","id":{},"quantity":1e40,"token":true,"metadata":3,"productId":2,"rate":4}""",
            """{"providers":[null],"riddleIds":[null],"correctAnswer":true,"id":"x","parameters":{"a":null},"email":"\ud800"}""",
        ];

        foreach (var route in Routes(server).Where(route => route.Method == HttpMethod.Post))
        {
            foreach (var body in bodies)
            {
                var reply = await server.Post(Fill(route.Pattern, ann), body, ann.Token);
                // A 200 is fine, as some routes need nothing from the body. A 5xx means that an
                // exception got through, so the server's log goes into the message.
                Assert.True(reply.Status is 200 or (>= 400 and < 500), $"{route.Pattern} {body}: {reply.Status}\n{server.LogText}");
                Assert.True(reply.Status == 200 || reply.Text.Contains("\"error\""), $"{route.Pattern} {body}: no message");
            }
        }

        // The size alone refuses this body, since its quantity is a proper one. The level read
        // next shows that the refused quantity was not added.
        Assert.Equal(413, (await ann.Post("xp", new { quantity = 1, padding = new string('x', 70_000) })).Status);
        Assert.Equal((1, 0), await ann.Level());
    }

    [Fact]
    public async Task Text_that_is_kept_or_shown_to_others_holds_no_control_or_direction_characters()
    {
        await using var server = await StartAsync();
        var ann = await server.Register("ann");
        var secret = new string('c', 64);
        // A profile is proven by a secret whose SHA-256 hash, in lowercase hex, is its id. The
        // token sends the secret and the display name with a colon between them, which is how each
        // name below gets in.
        var profileId = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(secret)));
        Task<Reply> ProfileLogIn(string name) =>
            server.Post($"{Platform}/users/login", new { provider = "apple", providerUserId = profileId, credentials = new { token = $"{secret}:{name}" } });
        // The defaults make an upload that is accepted, so each refused row has just the one bad
        // character to blame.
        Task<Reply> Upload(string language = "en", string text = "The moon", string? country = null) => server.Post(
            $"/factory/users/{ann.Id}/riddle/v2", new { language, country, metadata = new { solution = "moon", text } }, ann.Token);

        (string Where, Func<Task<Reply>> Send)[] refused =
        [
            ("name", () => ProfileLogIn("Bob\u202Egnp.exe")),
            ("e-mail", () => server.LogIn("ann\u2066@example.org", Password)),
            ("push token", () => ann.PostPlatform("push-notifications/tokens", new { token = "a\u202Db", platform = "android", provider = "p" })),
            ("push platform", () => ann.PostPlatform("push-notifications/tokens", new { token = "ab", platform = "\u0007", provider = "p" })),
            ("sale id", () => ann.PostPlatform("sales", new { transactionId = "t-1\u2069", storeProductId = "quiddlet.coins_500" })),
            ("match language", () => ann.StartMatch(lang: "en\u202E")),
            ("opponent type", () => ann.StartMatch(opponentType: "friend\u200F")),
            ("riddle language", () => server.Send(HttpMethod.Get, $"/game/users/{ann.Id}/riddles?lang=en%E2%80%AE", ann.Token)),
            ("rated id", () => ann.Post("riddles/word-en-1%E2%80%AE/rate", new { rate = "LIKE" })),
            ("answered id", () => ann.Post("riddles/answer", new { riddleIds = new[] { "word\u0000" }, correctAnswer = true })),
            ("upload text", () => Upload(text: "The moon\u202E")),
            ("upload language", () => Upload(language: "en\u2068")),
            ("upload country", () => Upload(country: "\u202Ade")),
        ];

        // The rows with an address carry U+202E percent-encoded as %E2%80%AE, so characters are
        // judged after decoding, in the query and in the path alike.
        foreach (var (where, send) in refused)
        {
            var reply = await send();
            Assert.Equal((where, 400, true), (where, reply.Status, reply.Text.Contains("\"error\"")));
        }

        // The emoji is two joined by U+200D, an invisible format character. A rule that refused
        // every such character would break it. The plain upload after it must pass too, or the
        // refusals above might have had another cause.
        Assert.Equal("Zoë 👩‍💻", (await ProfileLogIn("Zoë 👩‍💻")).Json.Text("user.Profile.Name"));
        (await Upload()).Succeeded();
    }

    [Theory]
    [InlineData("1.2", 200)]
    [InlineData("1.2.0.0", 200)]
    [InlineData("1.10", 426)]
    public async Task An_old_game_is_asked_to_update(string minimum, int status)
    {
        await using var server = await StartAsync(("MinimumClientVersion", minimum));
        var reply = await (await server.Register("ann")).Post("campaign/postulate", new { lifeState = "new" });

        Assert.Equal(status, reply.Status);
        Assert.Contains(status == 200 ? "QDX-AB034-LEMMAS_WITH_IMAGES" : "QDX-Required-Version", reply.Text);
        // Asked without a token or a player, this page must open even when the minimum shuts the
        // game out, as a refused player needs it.
        Assert.Equal(200, (await server.Send(HttpMethod.Get, "/update/en")).Status);
    }

    [Fact]
    public async Task Settings_reach_the_game_with_their_overrides()
    {
        await using var server = await StartAsync(
            ("GameSettings:bonus_reward_qty", "5"), ("Prices:ONELIVE", "7"), ("LaterBoards:0", "Board50"));
        var ann = await server.Register("ann");

        var settings = (await ann.Get("game/settings")).Json;
        // The override is written in lower case and still replaces the setting in capitals, while
        // a setting that was not overridden keeps its default.
        Assert.Equal(("5", "true"), (settings.Text("settings.BONUS_REWARD_QTY"), settings.Text("settings.BONUS_ENABLED")));
        Assert.Equal(7, (await ann.Get("economy/configuration/v2")).Json.Int("economyConfiguration.ONELIVE.amount"));
        // The time is in milliseconds. It can be compared exactly only because the server runs on
        // the test's clock.
        Assert.Equal("""{"time":1893499200000}""", (await ann.Get("utcTime")).Text);
        // The first match is played on the first board. LaterBoards applies from the second one
        // on, so this match has to come before the check.
        await ann.StartMatch();
        Assert.Equal("Board50", (await ann.StartMatch()).Json.Text("board.id"));
    }

    /// <summary>
    /// One fault a row: out of range, not a number, a misspelt name, a negative price in a section,
    /// an unknown board, a value that is not true or false, and a port of 0. Each is refused while
    /// reading, before a server starts.
    /// </summary>
    [Theory]
    [InlineData("MaxLives", "0")]
    [InlineData("MaxLives", "many")]
    [InlineData("MaxLifes", "5")]
    [InlineData("Prices:ONELIVE", "-1")]
    [InlineData("FirstBoard", "Board9")]
    [InlineData("GameSettings:BONUS_ENABLED", "yes")]
    [InlineData("Smtp:Port", "0")]
    public void A_bad_setting_is_refused(string name, string value) => Assert.Throws<ValidationException>(() =>
        ServerSettings.Read(new BackendServerOptions { DataFolder = "", Settings = new Dictionary<string, string?> { [name] = value } }));

    [Fact]
    public async Task Both_notices_and_how_to_update_can_be_read_by_anyone_in_every_language()
    {
        await using var server = await StartAsync();

        // Six languages with three pages each, all asked for without a token.
        foreach (var language in "en es pt de fr it".Split())
        {
            foreach (var page in (string[])[$"/legal/privacy/{language}", $"/legal/terms/{language}", $"/update/{language}"])
                Assert.Equal((page, 200), (page, (await server.Send(HttpMethod.Get, page)).Status));
        }

        Assert.Equal(404, (await server.Send(HttpMethod.Get, "/update/xx")).Status);
    }

    [Fact]
    public async Task Only_its_owner_can_read_the_database()
    {
        await using var server = await StartAsync();

        foreach (var file in Directory.GetFiles(server.DataFolder))
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite), file);
    }

    [Fact]
    public async Task A_data_folder_open_to_all_is_closed_before_its_settings_are_read()
    {
        // Windows has no Unix file modes, so there is nothing to check.
        if (OperatingSystem.IsWindows())
            return;

        var folder = Directory.CreateTempSubdirectory("quiddlet-server-").FullName;
        try
        {
            // Nine bits: read, write and execute for the owner, the group and all others.
            var openToAll = (UnixFileMode)0b111_111_111;
            File.SetUnixFileMode(folder, openToAll);
            await File.WriteAllTextAsync(Path.Combine(folder, "settings.json"), """{"MaxLives": 3}""");
            Directory.CreateDirectory(Path.Combine(folder, "outbox"));
            // Files that an earlier run may have left: settings, the two that SQLite keeps beside
            // a database in WAL mode, and a mail. They exist before the start, so being careful
            // only with new files would not close them.
            string[] leftBehind = ["settings.json", "quiddlet.db-wal", "quiddlet.db-shm", Path.Combine("outbox", "earlier.txt")];
            foreach (var file in leftBehind.Select(name => Path.Combine(folder, name)))
            {
                // Leaves the settings written above as they are and makes the others empty.
                if (!File.Exists(file))
                    await File.WriteAllBytesAsync(file, []);
                File.SetUnixFileMode(file, openToAll);
            }

            File.SetUnixFileMode(folder, openToAll);

            var options = Program.ReadOptions(["--data-dir", folder])!;
            // Reading the options already closes the folder to 0700, and the value 3 shows that
            // the settings were still read from it.
            Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
            Assert.Equal("3", options.Settings["MaxLives"]);

            // Opened once more, so that the start has to close the folder by itself and cannot
            // lean on ReadOptions having done so.
            File.SetUnixFileMode(folder, openToAll);
            // Port 0 lets the system pick a free one, which Origin then tells.
            await using var server = await BackendServer.StartAsync(options with { Embedded = true, Urls = "http://127.0.0.1:0" });
            Assert.Equal((UnixFileMode)0b111_000_000, File.GetUnixFileMode(folder));
            using var http = new HttpClient { BaseAddress = server.Origin };
            var guest = System.Text.Json.Nodes.JsonNode.Parse(await (await http.PostAsync($"{Platform}/accounts", null)).Content.ReadAsStringAsync())!;
            using var lives = new HttpRequestMessage(HttpMethod.Get, $"/game/users/{guest.Text("accountId")}/lives");
            lives.Headers.Authorization = new("Bearer", guest.Text("accessToken"));
            var reply = System.Text.Json.Nodes.JsonNode.Parse(await (await http.SendAsync(lives)).Content.ReadAsStringAsync())!;
            // Follows the setting from the file to a real reply: a new guest has 3 lives.
            Assert.Equal(3, reply.Int("currentQuantity"));
            // Files end at 0600. The mask leaves only the nine permission bits to compare.
            foreach (var file in leftBehind)
                Assert.Equal((file, (UnixFileMode)0b110_000_000), (file, File.GetUnixFileMode(Path.Combine(folder, file)) & openToAll));
        }
        finally
        {
            // The server is disposed at the end of the try block, before this runs, so its files
            // are no longer in use.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task A_database_from_a_newer_version_is_refused()
    {
        await using var server = await StartAsync();
        // SQLite keeps user_version for the application's own use; here it tells which version of
        // the schema the file has, and 99 is beyond what this server knows.
        server.Backend.Services.GetRequiredService<Database>().Write(db => db.Execute("PRAGMA user_version = 99"));

        // The restart must fail rather than go on with data that it may misread.
        await Assert.ThrowsAsync<InvalidDataException>(server.RestartAsync);
    }

    /// <summary>
    /// The first row zeroes the whole file, the second keeps only its first 100 bytes, the length
    /// of SQLite's header, and the third cuts the file to half without zeroing anything.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0)]
    [InlineData(100, 1.0)]
    [InlineData(int.MaxValue, 0.5)]
    public async Task An_embedded_server_sets_a_damaged_database_aside(int zeroedFrom, double partLeft)
    {
        await using var server = await StartAsync();
        await server.Register("ann");
        // Stopped first, so that the file is no longer written to while it is read and replaced.
        await server.Backend.DisposeAsync();
        var path = Path.Combine(server.DataFolder, "quiddlet.db");
        var sound = await File.ReadAllBytesAsync(path);
        byte[] damaged = [.. sound.Take((int)(sound.Length * partLeft)).Select((each, index) => index < zeroedFrom ? each : default)];
        await File.WriteAllBytesAsync(path, damaged);

        await server.RestartAsync();

        (await server.LogIn("bob@example.org", Password)).Succeeded();
        // The damaged file is kept byte for byte under a new name, while the server goes on with a
        // database in which Bob could register.
        Assert.Equal(damaged, await File.ReadAllBytesAsync(path + ".damaged-1"));
    }

    /// <summary>
    /// Throws if an endpoint has no method or more than one, so each entry stands for exactly one
    /// kind of request. A route counts as public only if it is marked to allow anonymous callers.
    /// </summary>
    private static IEnumerable<(HttpMethod Method, string Pattern, bool IsPublic)> Routes(TestServer server) =>
        from endpoint in server.Backend.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
        select (
            new HttpMethod(endpoint.Metadata.GetRequiredMetadata<IHttpMethodMetadata>().HttpMethods.Single()),
            endpoint.RoutePattern.RawText!,
            endpoint.Metadata.GetMetadata<IAllowAnonymous>() is not null);

    /// <summary>
    /// The player's id goes in first, because the pattern then turns whatever is still in braces
    /// into "x". It matches as little as it can, so "/legal/{notice}/{language}" becomes
    /// "/legal/x/x" and not "/legal/x".
    /// </summary>
    private static string Fill(string pattern, TestPlayer player) => Regex.Replace(pattern.Replace("{userId}", player.Id), "{.*?}", "x");
}
