/*
 * Checks that costly or guessable requests are bounded per address, per player and per account, by
 * reading the statuses that come back: 200 let through, 401 wrong password, 429 over a bound. Each
 * test starts its own server with small bounds in its settings, so that a few requests reach them.
 * Time passes only where a test calls Advance, which lets a bound's period end without waiting, so
 * requests before and after that call must keep their order.
 */
using System.Text.RegularExpressions;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Accounts;

public class ThrottleTests
{
    private const string Ann = "ann@example.org";
    private const string Owner = "127.0.0.1";

    [Fact]
    public async Task Guesses_from_elsewhere_lock_out_only_their_own_address_until_far_more_come()
    {
        await using var server = await StartAsync(("WrongPasswordsFromAnywherePerFiveMinutes", "30"));
        await server.Register("ann");
        // Sends the guesses all at once, so a count that parallel requests could slip past would
        // show as more than ten 401s.
        async Task<int[]> Guess(string from, int times) =>
            [.. (await Task.WhenAll(Enumerable.Range(0, times).Select(n => server.LogIn(Ann, $"guess number {n}", from)))).Select(reply => reply.Status)];

        Assert.Equal(10, (await Guess("127.0.0.2", 10)).Count(status => status == 401));
        Assert.Equal(10, (await Guess("127.0.0.3", 10)).Count(status => status == 401));
        Assert.Equal(429, (await Guess("127.0.0.2", 1))[0]);
        Assert.Equal(200, (await server.LogIn(Ann, Password, Owner)).Status);

        // Twenty of the 30 guesses from anywhere are spent by now, and these ten spend the rest.
        // The refused guess and the owner's sign-in in between added nothing, or the last of these
        // would already get 429.
        Assert.Equal(10, (await Guess("127.0.0.4", 10)).Count(status => status == 401));
        Assert.Equal(429, (await Guess("127.0.0.5", 1))[0]);
        Assert.Equal(429, (await server.LogIn(Ann, Password, Owner)).Status);
        server.Advance(300);
        Assert.Equal(200, (await server.LogIn(Ann, Password, Owner)).Status);
    }

    [Fact]
    public async Task Recoveries_asked_by_others_leave_the_owner_a_working_mail()
    {
        await using var server = await StartAsync(("RecoveriesFromAnywherePerHour", "8"));
        await server.Register("ann");
        async Task<int> Recover(string from) => (await server.Post($"{Platform}/recover", new { email = Ann }, from: from)).Status;

        var stranger = new List<int>();
        for (var time = 0; time < 6; time++)
            stranger.Add(await Recover("127.0.0.2"));
        Assert.Equal([200, 200, 200, 200, 200, 429], stranger);
        Assert.Equal((200, 200, 200, 429), (await Recover(Owner), await Recover("127.0.0.3"), await Recover("127.0.0.3"), await Recover(Owner)));

        // Every mail's password still works; the first one used spends the others.
        var outbox = Path.Combine(server.DataFolder, "outbox");
        var mails = Directory.GetFiles(outbox).Order().ToList();
        Assert.Equal(8, mails.Count);
        // Unix file modes can't be read on Windows, so the check passes there without looking.
        Assert.All(mails, mail => Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(mail) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)));
        var passwords = mails.Select(mail => Regex.Match(File.ReadAllText(mail), @"password: (\w+)").Groups[1].Value).ToList();
        server.Advance(3000);
        Assert.Equal(200, (await server.LogIn(Ann, passwords[0], Owner)).Status);
        Assert.Equal(401, (await server.LogIn(Ann, passwords[^1], Owner)).Status);
        Assert.Equal(200, (await server.LogIn(Ann, passwords[0], Owner)).Status);
    }

    [Fact]
    public async Task Work_that_costs_the_server_is_bounded_per_player_and_per_address()
    {
        await using var server = await StartAsync(
            ("GuestsPerAddressPerHour", "2"), ("PasswordChangesPerHour", "2"), ("InvitationsPerHour", "2"), ("RiddleUploadsPerHour", "2"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var riddle = new { language = "en", metadata = new { solution = "moon", text = "The moon at night", image = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A } } };
        (string Name, Func<TestPlayer, string?, Task<Reply>> Send)[] bounded =
        [
            ("guest", (_, from) => server.Post($"{Platform}/accounts", from: from)),
            ("password", (by, _) => server.Post($"{Platform}/change-password", new { email = $"{(by == ann ? "ann" : "bob")}@example.org", password = Password }, by.Token)),
            ("invitation", (by, _) => by.PostPlatform("friends/invite")),
            ("riddle", (by, _) => server.Post($"/factory/users/{by.Id}/riddle/v2", riddle, by.Token)),
        ];

        foreach (var (name, send) in bounded)
        {
            List<int> statuses = [];
            for (var time = 0; time < 3; time++)
                statuses.Add((await send(ann, null)).Status);
            // Bob from another address differs from Ann in both ways of counting, so one request
            // serves all four entries.
            statuses.Add((await send(bob, "127.0.0.2")).Status);
            Assert.Equal($"{name}: 200 200 429 200", $"{name}: {string.Join(' ', statuses)}");
        }

        server.Advance(3600);
        foreach (var (name, send) in bounded)
            Assert.Equal((name, 200), (name, (await send(ann, null)).Status));
    }
}
