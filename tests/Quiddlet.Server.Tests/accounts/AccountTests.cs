/*
 * Checks registration, sign-in, password recovery, linked identities and push tokens through HTTP
 * requests to a running server, mostly by status code and JSON. Each test starts a TestServer with
 * its own data folder, so the tests share no accounts and can run in any order. The server's clock
 * moves only when a test calls Advance, and limits are made small through settings given to
 * StartAsync. RecoverAnn fetches a mailed password from the outbox folder, and LocalProfile makes
 * the id and token for sign-ins without an e-mail address. Where an answer alone proves too
 * little, a test reads the database itself.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Storage;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Accounts;

public class AccountTests
{
    private const string Ann = "ann@example.org";

    /// <summary>
    /// Refresh always sends the first refresh token and checks that the same one comes back, so
    /// drawing access tokens does not replace it. The new access token is under "token" here, not
    /// "accessToken" as in the answer that made the account.
    /// </summary>
    [Fact]
    public async Task The_first_refresh_token_outlives_every_access_token()
    {
        await using var server = await StartAsync();
        var guest = (await server.Post($"{Platform}/accounts")).Json;
        var (id, refreshToken) = (guest.Text("accountId"), guest.Text("refreshToken"));
        async Task<int> Use(string token) => (await server.Send(HttpMethod.Get, $"/game/users/{id}/lives", token)).Status;
        async Task<string> Refresh()
        {
            var pair = (await server.Post($"{Platform}/users/{id}/tokens", token: refreshToken)).Json;
            Assert.Equal(refreshToken, pair.Text("refreshToken"));
            return pair.Text("token");
        }

        await Refresh();
        // After 29 days the first access token still works, although another was drawn meanwhile.
        server.Advance(29 * 86400);
        Assert.Equal(200, await Use(guest.Text("accessToken")));

        // Now 429 days have passed, so the access token has expired. The restart shows that the
        // refresh token is found again from what was stored, not from memory.
        server.Advance(400 * 86400);
        await server.RestartAsync();
        Assert.Equal(401, await Use(guest.Text("accessToken")));
        Assert.Equal(200, await Use(await Refresh()));
    }

    [Fact]
    public async Task An_unknown_address_registers_and_then_needs_its_password()
    {
        await using var server = await StartAsync();
        // For an unknown address an empty or six-character password gets 401 and makes no account:
        // one of the sign-ins below is still new. The seven characters of "7 chars" are enough. A
        // name without a domain gets 400.
        Assert.Equal(401, (await server.LogIn(Ann, "")).Status);
        Assert.Equal(401, (await server.LogIn(Ann, "6chars")).Status);
        Assert.Equal(400, (await server.LogIn("ann", Password)).Status);

        // Five sign-ins race to register one address, written with a leading space and capitals.
        // Just one may report a new account, and the others must land in that same account, not
        // fail or make a second.
        var logins = await Task.WhenAll(Enumerable.Range(0, 5).Select(async _ => (await server.LogIn(" Ann@Example.org", "7 chars")).Json));
        var first = Assert.Single(logins, login => login.Flag("isNew"));
        Assert.Single(logins.DistinctBy(login => login.Text("user.Id")));
        Assert.Equal("user loggedInProvider accessToken refreshToken isNew created", first.Members());
        Assert.Equal("ann", first.Text("user.Profile.Name"));
        Assert.Equal(Ann, Assert.Single(first.Items("user.Identities")).Text("providerUserId"));

        Assert.Equal(401, (await server.LogIn(Ann, "")).Status);
        Assert.Equal(401, (await server.LogIn(Ann, "not my password")).Status);
    }

    [Fact]
    public async Task Guessing_and_recovery_are_throttled()
    {
        await using var server = await StartAsync();
        await server.Register("ann");

        // The clock stands still, so all fifteen guesses fall in one window: ten are checked and
        // answered 401, five are turned away with 429. They run at once, so only the totals are
        // certain, not which guess gets which answer.
        var guesses = await Task.WhenAll(Enumerable.Range(0, 15).Select(n => server.LogIn(Ann, $"guess number {n}")));
        Assert.Equal((10, 5), (guesses.Count(reply => reply.Status == 401), guesses.Count(reply => reply.Status == 429)));
        // Once the guesses are spent even the right password is turned away, but an empty one
        // still gets 401, so that answer does not depend on the throttle. After 300 seconds the
        // right password works again.
        Assert.Equal(429, (await server.LogIn(Ann, Password)).Status);
        Assert.Equal(401, (await server.LogIn(Ann, "")).Status);
        server.Advance(300);
        Assert.Equal(200, (await server.LogIn(Ann, Password)).Status);

        // Five recoveries for one address are accepted and the sixth is refused.
        var recoveries = await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => server.Post($"{Platform}/recover", new { email = Ann })));
        Assert.Single(recoveries, reply => reply.Status == 429);
    }

    [Fact]
    public async Task A_mailed_password_works_beside_the_old_one_for_an_hour_and_replaces_it_once_used()
    {
        await using var server = await StartAsync();
        await server.Register("ann");
        (await server.Post($"{Platform}/recover", new { email = "nobody@example.org" })).Succeeded();

        var expired = await RecoverAnn(server);
        // At exactly 3600 seconds the mailed password is already refused: the end of the hour is
        // not part of it.
        server.Advance(3600);
        Assert.Equal(401, (await server.LogIn(Ann, expired)).Status);

        // RecoverAnn accepts exactly one mail in the outbox, so its calls also show that the
        // request for the unknown address, though it succeeded, left no mail there.
        var mailed = await RecoverAnn(server);
        // Signing in with the old password must not cancel the mailed one, so this comes before
        // the mailed one is used.
        Assert.Equal(200, (await server.LogIn(Ann, Password)).Status);
        Assert.Equal(200, (await server.LogIn(Ann, mailed)).Status);
        // Two hours later the mailed password is past its hour, yet it works because using it made
        // it the account's password. The old one is refused from then on.
        server.Advance(7200);
        Assert.Equal(200, (await server.LogIn(Ann, mailed)).Status);
        Assert.Equal(401, (await server.LogIn(Ann, Password)).Status);
    }

    [Fact]
    public async Task Only_your_own_password_can_be_changed()
    {
        await using var server = await StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        // The request names Ann's address whoever sends it, so Bob's call tries to change a
        // password that is not his.
        async Task<int> Change(TestPlayer by, string password) =>
            (await server.Post($"{Platform}/change-password", new { email = Ann, password }, by.Token)).Status;

        // The calls run from left to right and only the last one takes effect, so the sign-ins
        // below see "brand new" as the one valid password.
        Assert.Equal((403, 400, 200), (await Change(bob, "stolen now"), await Change(ann, "short"), await Change(ann, "brand new")));
        Assert.Equal((401, 200), ((await server.LogIn(Ann, Password)).Status, (await server.LogIn(Ann, "brand new")).Status));
    }

    [Fact]
    public async Task A_local_profile_signs_in_only_with_the_secret_behind_its_id()
    {
        await using var server = await StartAsync();
        var (mine, theirs) = (LocalProfile.Named("Zoë: <b>"), LocalProfile.Named("Mallory"));
        Task<Reply> LogIn(string provider, string id, string token) =>
            server.Post($"{Platform}/users/login", new { provider, providerUserId = id, credentials = new { token } });

        var first = (await LogIn("facebook", mine.Id, mine.Token)).Json;
        // The angle brackets are dropped from the name but its colon stays, although a colon also
        // parts the secret from the name in the token.
        Assert.Equal((true, "Zoë: b"), (first.Flag("isNew"), first.Text("user.Profile.Name")));
        Assert.Equal(first.Text("user.Id"), (await LogIn("facebook", mine.Id, mine.Token)).Json.Text("user.Id"));

        // Refused in turn: the secret of another profile, the id itself put where the secret
        // belongs, and a provider that the server does not know.
        Assert.Equal(401, (await LogIn("facebook", mine.Id, theirs.Token)).Status);
        Assert.Equal(401, (await LogIn("facebook", mine.Id, $"{mine.Id}:Zoë")).Status);
        Assert.Equal(401, (await LogIn("pigeon", mine.Id, mine.Token)).Status);
    }

    [Fact]
    public async Task An_identity_links_to_one_player_and_the_last_one_stays()
    {
        await using var server = await StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var (id, token) = LocalProfile.Named("Ann");
        // The player who signs the request and the player named in it are separate, so that one
        // can try to act for the other. For "email" the identity is Ann's address, otherwise the
        // profile's id.
        Task<Reply> Send(string route, TestPlayer by, TestPlayer named, string provider = "facebook") => server.Post(
            $"{Platform}/{route}",
            new { userId = named.Id, provider, providerUserId = provider == "email" ? Ann : id, credentials = new { token } },
            by.Token);
        Task<Reply> LookUp(string provider, string id) =>
            server.Send(HttpMethod.Get, $"{Platform}/users/provider/{provider}/providerUserId/{id}", bob.Token);

        // Bob may not link for Ann. Ann then has two identities, her address and the profile, and
        // Bob gets 409 for the profile because it is already hers.
        Assert.Equal(403, (await Send("link", bob, ann)).Status);
        Assert.Equal(2, (await Send("link", ann, ann)).Json.Items("user.Identities").Count);
        Assert.Equal(409, (await Send("link", bob, bob)).Status);
        Assert.Equal(ann.Id, (await LookUp("facebook", id)).Json.Text("userId"));
        // Looking up an e-mail address gets 404 even though Ann has that identity.
        Assert.Equal(404, (await LookUp("email", Ann)).Status);

        // Bob gets 404 because the profile is not linked to him. Ann can remove it, which leaves
        // her address as the last identity, and removing that is refused with 409.
        Assert.Equal(404, (await Send("unlink", bob, bob)).Status);
        Assert.Single((await Send("unlink", ann, ann)).Json.Items("user.Identities"));
        Assert.Equal(409, (await Send("unlink", ann, ann, "email")).Status);
    }

    [Fact]
    public async Task Accounts_made_by_signing_in_with_a_new_profile_or_address_count_against_one_bound_for_the_sending_address()
    {
        await using var server = await StartAsync(("RegistrationsPerAddressPerHour", "2"));
        // Kept in a variable because Named draws a new secret at each call. The two profiles named
        // Mallory below are therefore different identities.
        var zoe = LocalProfile.Named("Zoë");
        Task<Reply> SignIn(LocalProfile profile, string from) => server.Post(
            $"{Platform}/users/login", new { provider = "facebook", providerUserId = profile.Id, credentials = new { token = profile.Token } }, from: from);

        var statuses = new[]
        {
            (await SignIn(zoe, "127.0.0.2")).Status,
            (await server.LogIn(Ann, Password, "127.0.0.2")).Status,
            (await SignIn(LocalProfile.Named("Mallory"), "127.0.0.2")).Status,
            (await server.LogIn("bob@example.org", Password, "127.0.0.2")).Status,

            // Signing in again makes no account; another address makes its own.
            (await SignIn(zoe, "127.0.0.2")).Status,
            (await SignIn(LocalProfile.Named("Mallory"), "127.0.0.3")).Status,
        };

        Assert.Equal("200 200 429 429 200 200", string.Join(' ', statuses));
        Assert.Equal(3, server.Backend.Services.GetRequiredService<Database>().Read(db => db.ExecuteScalar<int>("SELECT count(*) FROM players")));
    }

    [Fact]
    public async Task A_player_links_only_so_many_identities()
    {
        await using var server = await StartAsync(("IdentitiesPerPlayer", "2"));
        var ann = await server.Register("ann");
        var (first, second) = (LocalProfile.Named("Ann"), LocalProfile.Named("Annie"));
        Task<Reply> Send(string route, LocalProfile profile) => server.Post(
            $"{Platform}/{route}", new { userId = ann.Id, provider = "apple", providerUserId = profile.Id, credentials = new { token = profile.Token } }, ann.Token);

        // The e-mail address from registration counts towards the limit of two. The first profile
        // fills it and the second is refused; linking the first again adds nothing and succeeds;
        // unlinking it makes room for the second.
        Assert.Equal(
            "200 429 200 200 200",
            string.Join(' ', new[]
            {
                (await Send("link", first)).Status, (await Send("link", second)).Status, (await Send("link", first)).Status,
                (await Send("unlink", first)).Status, (await Send("link", second)).Status,
            }));
    }

    [Fact]
    public async Task Push_tokens_can_be_posted_and_deleted_twice()
    {
        await using var server = await StartAsync();
        var ann = await server.Register("ann");

        // The second post repeats a token that is already registered and must succeed as well.
        for (var time = 0; time < 2; time++)
            (await ann.PostPlatform("push-notifications/tokens", new { token = "a:b/c", platform = "android", provider = "p" })).Succeeded();
        // The token is escaped so that its slash does not split the path into another segment. The
        // second delete finds nothing left to remove and still succeeds.
        for (var time = 0; time < 2; time++)
            (await server.Send(HttpMethod.Delete, $"{Platform}/users/{ann.Id}/push-notifications/tokens/a%3Ab%2Fc", ann.Token)).Succeeded();
    }

    [Fact]
    public async Task A_player_keeps_only_their_newest_push_tokens()
    {
        await using var server = await StartAsync(("PushTokensPerPlayer", "3"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        Task<Reply> Register(TestPlayer player, string token) =>
            player.PostPlatform("push-notifications/tokens", new { token, platform = "android", provider = "p" });

        (await Register(bob, "bob's")).Succeeded();
        // With room for three, posting t1 again makes it newer than t2 and t3. Then t4 pushes out
        // t2, and t5, registered at the same moment as t4, pushes out t3. That leaves t1, t4 and
        // t5.
        foreach (var token in (string[])["t1", "t2", "t3", "t1", "t4", "t5"])
        {
            // Two in the same moment: the one just registered is never the one to go.
            if (token != "t5")
                server.Advance(1);
            (await Register(ann, token)).Succeeded();
        }

        // The table is read whole, so that Bob's token shows that the limit is counted for each
        // player and not over all of them.
        var kept = server.Backend.Services.GetRequiredService<Database>().Read(db =>
            db.Query<string>("SELECT token FROM push_tokens ORDER BY token").AsList());
        Assert.Equal(["bob's", "t1", "t4", "t5"], kept);
    }

    [Fact]
    public async Task No_secret_reaches_the_database_or_the_log()
    {
        await using var server = await StartAsync();
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var mailed = await RecoverAnn(server);
        var code = (await ann.PostPlatform("friends/invite")).Json.Text("Code");
        await bob.PostPlatform($"friends/accept/{code}");
        // Stopped before its database file is read from outside. The TestServer disposes the same
        // backend again at the end of the test, so disposing twice has to work.
        await server.Backend.DisposeAsync();

        var written = await File.ReadAllTextAsync(Path.Combine(server.DataFolder, "quiddlet.db")) + server.LogText;
        // Finding the address first shows that the text searched does hold account data; otherwise
        // the missing secrets would prove nothing.
        Assert.Contains(Ann, written);
        Assert.All([Password, mailed, ann.Token, ann.RefreshToken, code], secret => Assert.DoesNotContain(secret, written));
    }

    [Fact]
    public async Task Whoever_had_the_address_before_its_owner_recovered_it_cannot_come_back_by_a_linked_profile()
    {
        await using var server = await StartAsync();
        var squatter = await server.Register("ann");
        var profile = LocalProfile.Named("Mallory");
        Task<Reply> ProfileLogIn() =>
            server.Post($"{Platform}/users/login", new { provider = "apple", providerUserId = profile.Id, credentials = new { token = profile.Token } });
        (await server.Post(
            $"{Platform}/link",
            new { userId = squatter.Id, provider = "apple", providerUserId = profile.Id, credentials = new { token = profile.Token } },
            squatter.Token)).Succeeded();
        // The linked profile leads into the account before the recovery, so the change seen
        // afterwards comes from the recovery.
        Assert.Equal(squatter.Id, (await ProfileLogIn()).Json.Text("user.Id"));

        // Signing in with the mailed password keeps the player but removes the linked profile,
        // leaving only the e-mail identity. The same profile then gets a new player of its own.
        var owner = (await server.LogIn(Ann, await RecoverAnn(server))).Json;

        Assert.Equal(squatter.Id, owner.Text("user.Id"));
        Assert.Equal(["email"], owner.Items("user.Identities").Select(identity => identity.Text("provider")));
        var comeback = (await ProfileLogIn()).Json;
        Assert.NotEqual(owner.Text("user.Id"), comeback.Text("user.Id"));
        Assert.True(comeback.Flag("isNew"));
    }

    [Fact]
    public async Task Whoever_had_the_address_before_its_owner_recovered_it_is_no_longer_known_where_they_signed_in()
    {
        // With one wrong guess allowed from anywhere, a single stranger is enough to shut out
        // addresses that the account does not know.
        await using var server = await StartAsync(("WrongPasswordsFromAnywherePerFiveMinutes", "1"));
        const string Squatter = "127.0.0.2";
        const string Home = "127.0.0.3";
        (await server.LogIn(Ann, Password, Squatter)).Succeeded();

        var mailed = await RecoverAnn(server);
        (await server.LogIn(Ann, mailed, Home)).Succeeded();

        // The guesses from anywhere are spent: only the owner's own addresses are still let in.
        Assert.Equal(401, (await server.LogIn(Ann, "a stranger's guess", "127.0.0.4")).Status);
        // The 429 is what matters: a known address would have its old password checked and get
        // 401. Home became known by the sign-in with the mailed password and is still let in.
        Assert.Equal((429, 200), ((await server.LogIn(Ann, Password, Squatter)).Status, (await server.LogIn(Ann, mailed, Home)).Status));
    }

    /// <summary>
    /// Asks with other capitals and a trailing space, so it also relies on the server tidying the
    /// address. The mail is deleted after reading because exactly one file may be in the outbox,
    /// which lets a test call this again.
    /// </summary>
    private static async Task<string> RecoverAnn(TestServer server)
    {
        (await server.Post($"{Platform}/recover", new { email = "Ann@example.org " })).Succeeded();
        var mail = Assert.Single(Directory.GetFiles(Path.Combine(server.DataFolder, "outbox")));
        var password = Regex.Match(await File.ReadAllTextAsync(mail), @"password: (\w+)").Groups[1].Value;
        File.Delete(mail);
        return password;
    }

    /// <summary>
    /// The id is the SHA-256, in lowercase hex, of the secret's 64 characters as text, not of the
    /// 32 bytes that they spell. The token is the secret, a colon and the name, so whoever knows
    /// only the id cannot build it.
    /// </summary>
    private sealed record LocalProfile(string Id, string Token)
    {
        public static LocalProfile Named(string name)
        {
            var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
            return new(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret))), $"{secret}:{name}");
        }
    }
}
