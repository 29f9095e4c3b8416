/*
 * Checks when sessions and their tokens end: by recovery, by a changed password, by age and by
 * limits on their number. Each test runs its own server and moves its clock, then tries a player's
 * access token with Use and the refresh token with Refresh. A TestPlayer keeps the tokens of its
 * own sign-in, so several of them can stand for several sessions of one player. TokenRows looks
 * into the database, where a refused token and a removed one can be told apart.
 */
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Accounts;

public class SessionTests
{
    private const string Ann = "ann@example.org";

    [Fact]
    public async Task A_mailed_password_ends_every_earlier_session_and_a_new_password_every_other_one()
    {
        await using var server = await StartAsync();

        // Someone else registered the address before its owner came.
        // Each is used just before its session ends, so that the server has it fresh in mind.
        var squatter = await server.Register("ann");
        Assert.Equal(200, await Use(server, squatter));
        var mailed = await Recover(server);
        var owner = new TestPlayer(server, (await server.LogIn(Ann, mailed)).Json);
        Assert.Equal((401, 401), (await Use(server, squatter), await Refresh(server, squatter)));
        Assert.Equal((200, 401), (await Use(server, owner), (await server.LogIn(Ann, Password)).Status));

        var otherDevice = new TestPlayer(server, (await server.LogIn(Ann, mailed)).Json);
        Assert.Equal(200, await Use(server, otherDevice));
        (await server.Post($"{Platform}/change-password", new { email = Ann, password = "only mine now" }, owner.Token)).Succeeded();

        // The other device loses both its tokens, while the session that sent the change keeps
        // both.
        Assert.Equal((401, 401), (await Use(server, otherDevice), await Refresh(server, otherDevice)));
        Assert.Equal((200, 200), (await Use(server, owner), await Refresh(server, owner)));
        // The player is the same throughout, so it was the sessions that ended and not the account
        // that changed.
        Assert.Equal(squatter.Id, owner.Id);
    }

    [Fact]
    public async Task An_access_token_that_was_just_let_through_is_refused_once_it_has_expired()
    {
        await using var server = await StartAsync(("AccessTokenDays", "1"));
        var ann = await server.Register("ann");
        // With a life of one day the token is used at 86390 seconds and again at 86410, ten
        // seconds either side of its end. Having just been accepted must not carry it past that
        // end.
        server.Advance(86400 - 10);
        Assert.Equal(200, await Use(server, ann));

        server.Advance(20);
        Assert.Equal(401, await Use(server, ann));
    }

    [Fact]
    public async Task Tokens_that_can_no_longer_be_used_are_removed()
    {
        await using var server = await StartAsync(
            ("SessionsPerPlayer", "3"), ("AccessTokensPerSession", "2"), ("InvitationsPerPlayer", "2"));
        var first = await server.Register("ann");
        var bob = await server.Register("bob");
        var (invitations, logins) = (new List<string>(), new List<TestPlayer>());
        // Each invitation is a second newer than the one before, so it is certain that only the
        // last two of the six remain.
        for (var time = 0; time < 6; time++)
        {
            server.Advance(1);
            invitations.Add((await first.PostPlatform("friends/invite")).Json.Text("Code"));
        }

        // Drawing new access tokens also ends the first one.
        for (var time = 0; time < 6; time++)
            await Refresh(server, first);
        Assert.Equal(401, await Use(server, first));

        // Six more sign-ins make seven sessions for a limit of three, so the first session and the
        // three oldest of these must go.
        for (var time = 0; time < 6; time++)
        {
            server.Advance(1);
            logins.Add(new TestPlayer(server, (await server.LogIn(Ann, Password)).Json));
        }

        List<int> refreshes = [];
        // The first player is put in front, so the results run from oldest to newest. Each refresh
        // that succeeds also draws an access token, which beside the one from the sign-in fills
        // the two allowed per session.
        foreach (var login in logins.Prepend(first))
            refreshes.Add(await Refresh(server, login));
        Assert.Equal([401, 401, 401, 401, 200, 200, 200], refreshes);
        Assert.Equal(400, (await bob.PostPlatform($"friends/accept/{invitations[0]}")).Status);
        (await bob.PostPlatform($"friends/accept/{invitations[^1]}")).Succeeded();
        // Three sessions, each with its refresh token and two access tokens, and two invitations.
        Assert.Equal((3 * 3) + 2, TokenRows(server, first.Id));

        // An access token lasts thirty days, and after that its row goes at the next token that the player is given.
        server.Advance(31 * 86400);
        var latest = logins[^1];
        Assert.Equal(200, await Refresh(server, latest));
        // Three refresh tokens, the one access token just drawn and two invitations. The six
        // expired access tokens are gone, and the latest login still holds one of those, hence the
        // 401 below.
        Assert.Equal(3 + 1 + 2, TokenRows(server, first.Id));
        Assert.Equal(401, await Use(server, latest));
    }

    [Fact]
    public async Task A_refresh_token_from_before_sessions_still_works_and_its_access_tokens_are_drawn_again()
    {
        await using var server = await StartAsync();
        // The server is stopped so that its database can be replaced by one with only the first
        // tables and version 1. The restart must then bring that old database up to date.
        await server.Backend.DisposeAsync();
        var path = Path.Combine(server.DataFolder, "quiddlet.db");
        File.Delete(path);
        var (refreshToken, accessToken) = ("11".PadLeft(64, 'a'), "22".PadLeft(64, 'b'));
        // Without pooling the file is let go when the connection is disposed, before the server
        // opens it again.
        using (var db = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            db.Execute(Content.BuiltIn("001-first-tables.sql"));
            // The access token's expiry lies far ahead of the test's clock, so its refusal below
            // is not a matter of age.
            db.Execute(
                """
                INSERT INTO players VALUES ('p1', 'Ann', 0, 500, 20, 0, 10, NULL);
                INSERT INTO tokens VALUES (@refresh, 1, 'p1', NULL), (@access, 0, 'p1', 9999999999999);
                PRAGMA user_version = 1;
                """,
                new { refresh = Hash(refreshToken), access = Hash(accessToken) });
        }

        await server.RestartAsync();

        // No sign-in takes place: the answer is written by hand with the members that TestPlayer
        // reads.
        var ann = new TestPlayer(server, System.Text.Json.Nodes.JsonNode.Parse(
            $$"""{"user":{"Id":"p1"},"accessToken":"{{accessToken}}","refreshToken":"{{refreshToken}}"}""")!);
        Assert.Equal((401, 200), (await Use(server, ann), await Refresh(server, ann)));
    }

    private static async Task<int> Use(TestServer server, TestPlayer player) => (await player.Get("lives")).Status;

    /// <summary>
    /// Only the status is returned and the new access token is dropped, but a success still adds
    /// that token to the session.
    /// </summary>
    private static async Task<int> Refresh(TestServer server, TestPlayer player) =>
        (await server.Post($"{Platform}/users/{player.Id}/tokens", token: player.RefreshToken)).Status;

    /// <summary>
    /// Counts the player's rows of every kind, so invitations are included beside refresh and
    /// access tokens.
    /// </summary>
    private static int TokenRows(TestServer server, string userId) => server.Backend.Services.GetRequiredService<Database>()
        .Read(db => db.ExecuteScalar<int>("SELECT count(*) FROM tokens WHERE user_id = @userId", new { userId }));

    /// <summary>
    /// Rows written by hand must hold the SHA-256 of the token's text, since the server finds the
    /// refresh token by it.
    /// </summary>
    private static byte[] Hash(string token) => System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token));

    /// <summary>
    /// Needs exactly one mail in the outbox and deletes it after reading, so that a later call
    /// would not find two.
    /// </summary>
    private static async Task<string> Recover(TestServer server)
    {
        (await server.Post($"{Platform}/recover", new { email = Ann })).Succeeded();
        var outbox = Path.Combine(server.DataFolder, "outbox");
        var mail = Assert.Single(Directory.GetFiles(outbox));
        var password = Regex.Match(await File.ReadAllTextAsync(mail), @"password: (\w+)").Groups[1].Value;
        File.Delete(mail);
        return password;
    }
}
