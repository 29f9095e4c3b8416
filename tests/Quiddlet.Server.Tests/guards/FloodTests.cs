/*
 * Plays owners, strangers and whole networks against a running server, choosing the sending
 * address of each request, and checks by status code who is served and who is held off. Each test
 * starts a server of its own, so what one test spends or makes known doesn't carry into another.
 * The usual path is to sign an owner in first, which makes the address known, then to spend a
 * limit from elsewhere, and last to check what the owner can still do. That order matters: an
 * owner who signed in only after the flood would be one more stranger to the server.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Dapper;
using Microsoft.Extensions.DependencyInjection;
using Quiddlet.Server.Storage;
using Xunit.Abstractions;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Guards;

/// <summary>What strangers sending from many addresses can do to an owner, and what one address can do by itself.</summary>
public class FloodTests(ITestOutputHelper output)
{
    private const string Ann = "ann@example.org";
    /// <summary>
    /// Becomes a known address for Ann only in the tests that sign her in from it; the test of
    /// run-together addresses never does, so there the pair starts out unknown.
    /// </summary>
    private const string AnnsAddress = "198.51.100.7";

    private static readonly object Riddle = new
    {
        language = "en",
        metadata = new { solution = "moon", text = "The moon at night", image = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A } },
    };

    [Fact]
    public async Task A_made_up_address_that_reads_like_another_key_is_refused_and_spends_nothing_of_the_owners()
    {
        await using var server = await StartAloneAsync();
        (await server.LogIn(Ann, Password, AnnsAddress)).Succeeded();

        // The first three read like text that might name Ann's own count or hold a second
        // recipient, the fourth has no @, and the last is 262 characters long.
        string[] madeUp = [$"{Ann} from {AnnsAddress}", $"{Ann} from a known address", $"{Ann}, bob@example.org", "ann", $"{new string('a', 250)}@example.org"];
        // Sent twice over, so ten requests come from one address: a repeat must still be refused
        // as malformed with 400, not as one too many with 429. The address is in the tuple so that
        // a failure names it.
        foreach (var email in madeUp.Concat(madeUp))
            Assert.Equal((email, 400), (email, (await server.Post($"{Platform}/recover", new { email }, from: "203.0.113.9")).Status));

        var statuses = new List<int>();
        // Five is as many as one pair of e-mail and sending address gets, as the next test shows
        // by its sixth. Had a made-up address above spent even one of Ann's, the last of these
        // would be 429.
        for (var time = 0; time < 5; time++)
            statuses.Add((await server.Post($"{Platform}/recover", new { email = Ann }, from: AnnsAddress)).Status);
        Assert.Equal("200 200 200 200 200", string.Join(' ', statuses));
    }

    [Fact]
    public async Task Recoveries_whose_e_mail_and_sending_addresses_run_together_read_as_another_pair_spend_nothing_of_its()
    {
        await using var server = await StartAloneAsync();
        var statuses = new List<int>();
        for (var time = 0; time < 6; time++)
            statuses.Add((await server.Post($"{Platform}/recover", new { email = "ann@example.org1" }, from: "98.51.100.7")).Status);
        statuses.Add((await server.Post($"{Platform}/recover", new { email = Ann }, from: AnnsAddress)).Status);
        Assert.Equal("200 200 200 200 200 429 200", string.Join(' ', statuses));
    }

    [Fact]
    public async Task A_flood_that_fills_the_least_sketches_leaves_owners_at_known_addresses_their_recovery_and_sign_in_and_guests_their_uploads()
    {
        await using var server = await StartAloneAsync(("ThrottleSketchWidth", "1024"));
        var owners = Enumerable.Range(1, 20).Select(n => (Email: $"owner{n}@example.org", From: $"198.51.100.{n}")).ToList();
        foreach (var (email, from) in owners)
            (await server.LogIn(email, Password, from)).Succeeded();

        // Each a never-seen e-mail address from a never-seen sending address.
        var refused = 0;
        // Sixteen requests run at once, hence the interlocked count of refusals below.
        await Parallel.ForAsync(0, 40_000, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (n, _) =>
        {
            // Spreads n over the last three parts, so no address repeats: the last, 39,999, comes
            // from 10.0.156.63.
            var reply = await server.Post($"{Platform}/recover", new { email = $"stranger{n}@example.org" }, from: $"10.{n >> 16}.{(n >> 8) & 255}.{n & 255}");
            Assert.True(reply.Status is 200 or 429, $"{reply.Status} {reply.Text}");
            if (reply.Status == 429)
                Interlocked.Increment(ref refused);
        });
        output.WriteLine($"{refused:N0} of the flood's 40,000 recoveries were refused");

        // The flood filled the sketches: a new e-mail address from a new sending address is held now, as the flood's last ones were.
        Assert.True(refused > 0);
        Assert.Equal(429, (await server.Post($"{Platform}/recover", new { email = "newcomer@example.org" }, from: "203.0.113.200")).Status);

        foreach (var (email, from) in owners)
        {
            var recovery = (await server.Post($"{Platform}/recover", new { email }, from: from)).Status;
            var signIn = (await server.LogIn(email, Password, from)).Status;
            Assert.Equal((email, 200, 200), (email, recovery, signIn));
        }

        // These guests are new and their addresses weren't seen before the flood, so they show
        // that making an account and uploading don't depend on the counts that the flood filled.
        for (var n = 1; n <= 20; n++)
        {
            var guest = (await server.Post($"{Platform}/accounts", from: $"192.0.2.{n}")).Json;
            var upload = await server.Post($"/factory/users/{guest.Text("accountId")}/riddle/v2", Riddle, guest.Text("accessToken"));
            Assert.Equal((n, 200), (n, upload.Status));
        }
    }

    [Fact]
    public async Task Every_address_of_one_IPv6_block_counts_as_one()
    {
        await using var server = await StartAloneAsync();
        (string Name, int Limit, Func<int, string, Task<Reply>> Send)[] bounded =
        [
            ("guests", 100, (_, from) => server.Post($"{Platform}/accounts", from: from)),
            ("logins", 60, (n, from) => server.LogIn($"player{n}@example.org", "short", from)),
            ("recoveries", 20, (n, from) => server.Post($"{Platform}/recover", new { email = $"player{n}@example.org" }, from: from)),
        ];

        // Each kind of request gets a /64 of its own, with its index as the fourth group, so that
        // one kind's sends can't use up another's limit.
        for (var block = 0; block < bounded.Length; block++)
        {
            var (name, limit, send) = bounded[block];
            var statuses = new List<int>();
            // n goes into the fifth and the last group only, both past the first 64 bits:
            // 2001:db8:5:0:1::1 and 2001:db8:5:0:6e::6e are different addresses in one block. Sent
            // one by one, so that a status's place in the list is its place in the count.
            for (var n = 1; n <= limit + 10; n++)
                statuses.Add((await send(n, $"2001:db8:5:{block}:{n:x}::{n:x}")).Status);

            // Ten refusals in all, and the last ten all refused, together mean that none came
            // before the limit was reached.
            Assert.Equal((name, 10), (name, statuses.Count(status => status == 429)));
            Assert.All(statuses.Skip(limit), status => Assert.Equal(429, status));
            Assert.NotEqual(429, (await send(0, $"2001:db8:6:{block}::1")).Status);
        }
    }

    [Fact]
    public async Task A_subscriber_who_sends_each_request_from_another_64_of_their_48_makes_what_a_few_households_make_and_no_more()
    {
        await using var server = await StartAloneAsync();
        var made = 0;
        async Task Guests(int count, int hour) => await Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (n, _) =>
        {
            // The hour sits above the low twelve bits, so no /64 comes twice: hour 0 uses 0 to
            // bb7, hour 1 uses 1000 to 10f9. The third group stays 5, which keeps them all in one
            // /48.
            var reply = await server.Post($"{Platform}/accounts", from: $"2001:db8:5:{(hour << 12) + n:x}::1");
            Assert.True(reply.Status is 200 or 429, $"{reply.Status} {reply.Text}");
            if (reply.Status == 200)
                Interlocked.Increment(ref made);
        });

        // In the first hour, from 3,000 /64s: the network's hour. A household in another /48 of the same provider makes its own.
        await Guests(3_000, 0);
        Assert.Equal(200, made);
        (await server.Post($"{Platform}/accounts", from: "2001:db8:6::1")).Succeeded();

        // Then hour by hour: the network's day, for guests and accounts made by signing in alike.
        for (var hour = 1; hour < 8; hour++)
        {
            server.Advance(3600);
            await Guests(250, hour);
        }

        // Each hour asks for 250, over the 200 that an hour allows. By hours alone eight of them
        // would make 1,600; the day's limit stops it at 1,000, reached in hour 4.
        Assert.Equal(1000, made);
        // ffff is a /64 that no guest used, so only the count of the whole /48 can refuse this
        // sign-in.
        Assert.Equal(429, (await server.LogIn("new@example.org", Password, "2001:db8:5:ffff::1")).Status);
    }

    [Fact]
    public async Task A_whole_IPv6_address_known_from_before_blocks_were_counted_still_makes_its_block_known()
    {
        await using var server = await StartAloneAsync(("WrongPasswordsFromAnywherePerFiveMinutes", "1"));
        (await server.LogIn(Ann, Password, AnnsAddress)).Succeeded();
        // Copies Ann's row with a whole address in place of the stored one, since signing in now
        // wouldn't write such a row.
        server.Backend.Services.GetRequiredService<Database>().Write(db => db.Execute(
            "INSERT INTO known_addresses SELECT user_id, '2001:db8:7:1:a:b:c:d', last_seen, first_seen FROM known_addresses"));

        // The guesses from anywhere are spent, so only an address that is known still lets the owner in.
        Assert.Equal(401, (await server.LogIn(Ann, "a stranger's guess", "203.0.113.9")).Status);
        // The first address shares the /64 of the copied row, 2001:db8:7:1, and gets in. The
        // second is in the next /64 and is refused in spite of the right password.
        Assert.Equal(
            (200, 429),
            ((await server.LogIn(Ann, Password, "2001:db8:7:1:1:2:3:4")).Status, (await server.LogIn(Ann, Password, "2001:db8:7:2::1")).Status));
    }

    [Fact]
    public async Task A_second_server_on_the_same_folder_exits_at_once_naming_it_and_the_first_goes_on()
    {
        await using var server = await StartAloneAsync();
        // Port 0 lets the system pick a free port, so a port already in use can't be what makes
        // the second server exit.
        var program = new ProcessStartInfo(Environment.ProcessPath!)
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Quiddlet.Server.dll"), "--data-dir", server.DataFolder, "--urls", "http://127.0.0.1:0" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var second = Process.Start(program)!;
        try
        {
            // Reading starts before the wait: a process that fills the error pipe with nobody
            // reading would block and never exit.
            var error = second.StandardError.ReadToEndAsync();
            Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "The second server is still running");
            Assert.Equal(1, second.ExitCode);
            Assert.Contains(server.DataFolder, await error, StringComparison.Ordinal);
        }
        finally
        {
            if (!second.HasExited)
                second.Kill();
        }

        (await server.Post($"{Platform}/accounts")).Succeeded();
        // Starting again on the same folder shows that the second server's attempt left it usable.
        await server.RestartAsync();
        (await server.Post($"{Platform}/accounts")).Succeeded();
    }

    [Fact]
    public async Task An_owner_at_a_known_address_signs_in_while_64_connections_register_accounts_from_addresses_of_their_own()
    {
        // Slow hashes, and only two at a time, make 64 connections enough to overload the server.
        await using var server = await StartAloneAsync(("PasswordIterations", "200000"), ("PasswordHashesAtOnce", "2"));
        (await server.LogIn(Ann, Password, AnnsAddress)).Succeeded();

        using var stop = new CancellationTokenSource();
        var flood = new ConcurrentBag<int>();
        var floods = Enumerable.Range(0, 64).Select(connection => Task.Run(async () =>
        {
            for (var n = 0; n < 1000 && !stop.IsCancellationRequested; n++)
                flood.Add((await server.LogIn($"new{connection}-{n}@example.org", Password, $"10.{connection}.{n >> 8}.{n & 255}")).Status);
        })).ToList();

        var owner = new List<(int Status, double Ms)>();
        while (owner.Count < 20)
        {
            var watch = Stopwatch.StartNew();
            // The tuple is evaluated from left to right, so the time is read after the sign-in is
            // done. It is only printed, as a bound on it would depend on the machine.
            owner.Add(((await server.LogIn(Ann, Password, AnnsAddress)).Status, watch.Elapsed.TotalMilliseconds));
        }

        await stop.CancelAsync();
        // The loops look at the stop only between sign-ins, so those under way must end before the
        // statuses are counted and the server is disposed.
        await Task.WhenAll(floods);
        output.WriteLine($"Flood: {flood.Count(status => status == 200)} made, {flood.Count(status => status == 503)} turned away; owner: {string.Join(", ", owner.Select(signIn => $"{signIn.Ms:0} ms"))}");
        // Without a sign-in turned away, the server was never overloaded and the owner's success
        // would prove nothing.
        Assert.Contains(503, flood);
        Assert.All(owner, signIn => Assert.Equal(200, signIn.Status));
    }
}
