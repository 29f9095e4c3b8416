/*
 * Checks the bounds on sign-ins, wrong passwords, recovery mails and other costly work. Some tests
 * send requests to a server of their own and move its clock with Advance; the others call Throttle
 * directly with a fake clock. There a place comes from Own or Anyone, TryHold gives null or Hold
 * throws when it is full, and a place that was held is used up only once Count is called. Bounds
 * are set low in many tests so that a few requests reach them, and no state passes from one test
 * to another.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Guards;

public class ThrottleTests
{
    private const string Ann = "ann@example.org";
    private const string Owner = "127.0.0.1";

    [Fact]
    public async Task Guesses_from_many_addresses_hold_every_new_address_but_not_the_one_the_owner_signs_in_from()
    {
        await using var server = await StartAsync();
        await server.Register("ann");
        // Sends its guesses all at once, so the bounds are also tried by requests that overlap.
        async Task<int[]> Guess(string from, int times) =>
            [.. (await Task.WhenAll(Enumerable.Range(0, times).Select(n => server.LogIn(Ann, $"guess number {n}", from)))).Select(reply => reply.Status)];

        // Ten from each of twenty addresses, under the bound for each and together up to the bound for all of them.
        var guesses = await Task.WhenAll(Enumerable.Range(2, 20).Select(host => Guess($"127.0.0.{host}", 10)));
        // 20 addresses with 10 guesses each make 200, and every one is still judged as a wrong
        // password. The next, from a fresh address, is held before its password matters.
        Assert.All(guesses.SelectMany(statuses => statuses), status => Assert.Equal(401, status));
        Assert.Equal(429, (await Guess("127.0.0.30", 1))[0]);

        Assert.Equal(200, (await server.LogIn(Ann, Password, Owner)).Status);
        // Even the right password is held from an address that the owner has not signed in from,
        // so a guesser learns nothing from the 429.
        Assert.Equal(429, (await server.LogIn(Ann, Password, "127.0.0.31")).Status);
        // This address made only 10 guesses, but having guessed does not make it known, so it is
        // held along with the new ones.
        Assert.Equal(429, (await Guess("127.0.0.2", 1))[0]);

        // 300 seconds is the whole window of wrong passwords, after which new addresses may sign
        // in again.
        server.Advance(300);
        Assert.Equal(200, (await server.LogIn(Ann, Password, "127.0.0.31")).Status);
    }

    [Fact]
    public async Task Only_the_newest_addresses_signed_in_from_within_the_bound_of_days_are_known()
    {
        // With a bound of one wrong password from anywhere, a single guess by a stranger holds
        // every address that is not known. A 200 or 429 then tells whether an address is known.
        await using var server = await StartAsync(
            ("KnownAddressesPerPlayer", "2"), ("KnownAddressDays", "30"), ("WrongPasswordsFromAnywherePerFiveMinutes", "1"));
        await server.Register("ann");
        foreach (var from in new[] { "127.0.0.2", "127.0.0.3" })
        {
            server.Advance(60);
            (await server.LogIn(Ann, Password, from)).Succeeded();
        }

        async Task<string> Statuses(params string[] from)
        {
            // Steps past the window of the previous call, so that the stranger's guess gets 401
            // and uses up the bound afresh, instead of being held itself.
            server.Advance(300);
            Assert.Equal(401, (await server.LogIn(Ann, "a stranger's guess", "127.0.0.9")).Status);
            return string.Join(' ', await Task.WhenAll(from.Select(async address => (await server.LogIn(Ann, Password, address)).Status)));
        }

        Assert.Equal("429 200 200", await Statuses(Owner, "127.0.0.2", "127.0.0.3"));
        server.Advance(29 * 86400);
        (await server.LogIn(Ann, Password, "127.0.0.3")).Succeeded();
        server.Advance(2 * 86400);
        Assert.Equal("429 200", await Statuses("127.0.0.2", "127.0.0.3"));
    }

    [Fact]
    public async Task An_inbox_gets_five_mails_an_hour_from_everyone_and_one_more_that_its_owner_asks_for()
    {
        await using var server = await StartAsync();
        await server.Register("ann");
        async Task<int> Recover(string from) => (await server.Post($"{Platform}/recover", new { email = Ann }, from: from)).Status;

        // Fifty from ten addresses, as many as each address may ask for one inbox.
        var strangers = await Task.WhenAll(Enumerable.Range(2, 50).Select(n => Recover($"127.0.0.{2 + (n % 10)}")));
        Assert.Equal((5, 45), (strangers.Count(status => status == 200), strangers.Count(status => status == 429)));
        // The three run in the order written: a stranger is held, the owner's known address gets
        // the one extra mail, and a second request from there finds that spent too.
        Assert.Equal((429, 200, 429), (await Recover("127.0.0.20"), await Recover(Owner), await Recover(Owner)));

        var outbox = Path.Combine(server.DataFolder, "outbox");
        // Five mails for everyone and one for the owner make six. The folder is polled, so mails
        // written after their replies still count.
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(outbox) && Directory.GetFiles(outbox).Length == 6, TimeSpan.FromSeconds(10)));

        // Every mail's password still works; the first one used spends the others.
        var mails = Directory.GetFiles(outbox).Order().ToList();
        // Each mail holds a password that works, so only the user who runs the server may read it.
        // Windows has no such file modes.
        Assert.All(mails, mail => Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(mail) == (UnixFileMode.UserRead | UnixFileMode.UserWrite)));
        var passwords = mails.Select(mail => Regex.Match(File.ReadAllText(mail), @"password: (\w+)").Groups[1].Value).ToList();
        // Half an hour on, the mailed passwords must still be good, and the hour of the mail bound
        // is only half over.
        server.Advance(1800);
        // Signing in with the first password settles it as the account's own: the last mailed one
        // then fails, and the first works a second time.
        Assert.Equal(200, (await server.LogIn(Ann, passwords[0], Owner)).Status);
        Assert.Equal(401, (await server.LogIn(Ann, passwords[^1], Owner)).Status);
        Assert.Equal(200, (await server.LogIn(Ann, passwords[0], Owner)).Status);

        // With the 1800 seconds above this makes a full hour since the mails, so the stranger's
        // address that was refused gets one again.
        server.Advance(1800);
        Assert.Equal(200, await Recover("127.0.0.20"));
    }

    [Fact]
    public async Task Work_that_costs_the_server_is_bounded_per_player_and_per_address()
    {
        // Registrations are allowed 4 where the rest are allowed 2, because registering Ann and
        // Bob below uses two from the same address. Each row then has two left and can share one
        // expected result.
        await using var server = await StartAsync(
            ("GuestsPerAddressPerHour", "2"), ("PasswordChangesPerHour", "2"), ("InvitationsPerHour", "2"), ("RiddleUploadsPerHour", "2"),
            ("RegistrationsPerAddressPerHour", "4"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var riddle = new { language = "en", metadata = new { solution = "moon", text = "The moon at night", image = new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A } } };
        // Each registration needs an e-mail address not used before, since signing in to an
        // existing account would not count as one.
        var registered = 0;
        (string Name, Func<TestPlayer, string?, Task<Reply>> Send)[] bounded =
        [
            ("guest", (_, from) => server.Post($"{Platform}/accounts", from: from)),
            ("password", (by, _) => server.Post($"{Platform}/change-password", new { email = $"{(by == ann ? "ann" : "bob")}@example.org", password = Password }, by.Token)),
            ("invitation", (by, _) => by.PostPlatform("friends/invite")),
            ("riddle", (by, _) => server.Post($"/factory/users/{by.Id}/riddle/v2", riddle, by.Token)),

            // Ann and Bob took the first two.
            ("registration", (_, from) => server.LogIn($"player{Interlocked.Increment(ref registered)}@example.org", Password, from)),
        ];

        foreach (var (name, send) in bounded)
        {
            List<int> statuses = [];
            for (var time = 0; time < 3; time++)
                statuses.Add((await send(ann, null)).Status);
            // The last request differs from the first three in both player and address. Rows
            // bounded per player look only at the player and rows bounded per address only at the
            // address, so it has to pass in either case.
            statuses.Add((await send(bob, "127.0.0.2")).Status);
            Assert.Equal($"{name}: 200 200 429 200", $"{name}: {string.Join(' ', statuses)}");
        }

        server.Advance(3600);
        // One request of each kind passes after the hour, which shows that each of these bounds
        // has a window no longer than that.
        foreach (var (name, send) in bounded)
            Assert.Equal((name, 200), (name, (await send(ann, null)).Status));
    }

    [Fact]
    public async Task A_request_refused_as_faulty_or_by_another_bound_counts_against_none()
    {
        await using var server = await StartAsync(("LoginsPerAddressPerMinute", "2"), ("PasswordChangesPerHour", "2"), ("RiddleUploadsPerHour", "2"));
        var (ann, bob) = (await server.Register("ann"), await server.Register("bob"));
        var faultyRiddle = new { language = "en", metadata = new { solution = "sun", text = "The sun" } };
        var riddle = new { language = "en", metadata = new { solution = "moon", text = "The moon at night" } };
        var registered = 0;
        (string Name, Func<Task<Reply>> Faulty, Func<Task<Reply>> Right)[] bounded =
        [
            ("login", () => server.LogIn("not an address", Password, "127.0.0.2"),
                () => server.LogIn($"player{Interlocked.Increment(ref registered)}@example.org", Password, "127.0.0.2")),
            ("password", () => server.Post($"{Platform}/change-password", new { email = "bob@example.org", password = "not bob's" }, ann.Token),
                () => server.Post($"{Platform}/change-password", new { email = Ann, password = Password }, ann.Token)),
            ("short password", () => server.Post($"{Platform}/change-password", new { email = Ann, password = "short" }, ann.Token),
                () => server.Post($"{Platform}/change-password", new { email = "bob@example.org", password = Password }, bob.Token)),
            ("riddle", () => server.Post($"/factory/users/{ann.Id}/riddle/v2", faultyRiddle, ann.Token),
                () => server.Post($"/factory/users/{ann.Id}/riddle/v2", riddle, ann.Token)),
        ];

        // The rows share one server and its counts. Ann's two password changes are spent by the
        // "password" row, so "short password" sends its right requests as Bob, while its faulty
        // ones still go out as Ann and must be told of their fault, not of her spent bound.
        foreach (var (name, faulty, right) in bounded)
        {
            List<int> statuses = [];
            for (var time = 0; time < 5; time++)
                statuses.Add((await faulty()).Status);
            for (var time = 0; time < 3; time++)
                statuses.Add((await right()).Status);
            // Five faulty requests would overrun a bound of 2 if they counted. All five must get
            // the same answer, and exactly two right ones must pass before the third is held.
            Assert.Equal($"{name}: {statuses[0]} {statuses[0]} {statuses[0]} {statuses[0]} {statuses[0]} 200 200 429", $"{name}: {string.Join(' ', statuses)}");
            // Without this, a row whose faulty requests were all held with 429 would match the
            // pattern above.
            Assert.NotEqual(429, statuses[0]);
        }
    }

    [Fact]
    public void Exact_counts_of_long_windows_outlast_the_tidying_that_many_short_ones_bring_about()
    {
        // The clock never moves, so no window ends during the test. If Ann's count were gone, only
        // the tidying could have dropped it.
        var throttle = new Throttle(new StillClock(), new ServerSettings { RiddleUploadsPerHour = 2 });
        for (var time = 0; time < 2; time++)
            throttle.Hold(throttle.Own(Bound.RiddleUploads, "ann")).Count();

        // Sign-ins of many owners, each at an address of their own, counted by the minute.
        for (var n = 0; n < 5000; n++)
            throttle.Hold(throttle.Own(Bound.Logins, $"owner{n}", "192.0.2.1")).Count();

        // Ann's two uploads are still counted after 5,000 other keys. Bob's passing shows that the
        // flood did not simply fill the bound for everyone.
        Assert.Null(throttle.TryHold(throttle.Own(Bound.RiddleUploads, "ann")));
        Assert.NotNull(throttle.TryHold(throttle.Own(Bound.RiddleUploads, "bob")));
    }

    [Fact]
    public async Task Hashes_past_the_few_at_once_are_told_to_come_back_and_count_for_nothing()
    {
        // Costly hashes, one at a time and with no waiting, make eight registrations at once
        // collide. The bound of 8 per address equals the number of players, so a refused one that
        // counted would leave too little room for the retries below.
        await using var server = await StartAsync(
            ("PasswordIterations", "200000"), ("PasswordHashesAtOnce", "1"), ("PasswordHashWaitMilliseconds", "0"),
            ("RegistrationsPerAddressPerHour", "8"));
        // A plain client, because the test reads the Retry-After header from the response itself.
        using var http = new HttpClient { BaseAddress = server.Backend.Origin };
        async Task<(int Status, string? RetryAfter, JsonNode? Body)> Register(int n)
        {
            var login = new { provider = "email", providerUserId = $"player{n}@example.org", credentials = new { password = Password } };
            using var response = await http.PostAsync(
                $"{Platform}/users/login", new StringContent(JsonSerializer.Serialize(login), Encoding.UTF8, "application/json"));
            return ((int)response.StatusCode, response.Headers.RetryAfter?.ToString(), JsonNode.Parse(await response.Content.ReadAsStringAsync()));
        }

        var replies = await Task.WhenAll(Enumerable.Range(0, 8).Select(Register));
        // At least one must pass and at least one be refused, or the checks on the refused replies
        // would prove nothing.
        Assert.Contains(replies, reply => reply.Status == 200);
        var busy = replies.Where(reply => reply.Status == (int)HttpStatusCode.ServiceUnavailable).ToList();
        Assert.NotEmpty(busy);
        Assert.All(busy, reply => Assert.Equal(("5", "503"), (reply.RetryAfter, reply.Body!.Text("code"))));

        // The refused ones made no account and weren't counted against the address: one by one, each registers now.
        foreach (var n in Enumerable.Range(0, 8).Where(n => replies[n].Status != 200))
            Assert.True((await Register(n)).Body!.Flag("isNew"));
    }

    [Fact]
    public void An_account_keeps_exact_counts_at_no_more_places_than_it_can_know_and_a_refusal_keeps_none()
    {
        // Two addresses, no devices and the account itself give three places, and each place
        // passes once before it is full.
        var throttle = new Throttle(new StillClock(), new ServerSettings { KnownAddressesPerPlayer = 2, KnownDevicesPerPlayer = 0, WrongPasswordsPerFiveMinutes = 1 });
        // Counts as soon as the place is held, so each True uses up that place's single wrong
        // password.
        bool Holds(string account, string at) => throttle.TryHold(throttle.Own(Bound.WrongPasswords, account, at)) is { } held && Count(held);
        static bool Count(Throttle.Held held)
        {
            held.Count();
            return true;
        }

        // Three places: the two addresses that it can know and the account itself.
        Assert.Equal(
            "True True True False False False",
            string.Join(' ', new[] { "", "192.0.2.1", "192.0.2.2", "", "192.0.2.1", "192.0.2.2" }.Select(at => Holds("ann", at))));

        // A fourth place is a new one that the account signed in from: the one counted longest ago gives way.
        Assert.True(Holds("ann", "192.0.2.3"));
        Assert.Equal("True False False", string.Join(' ', new[] { "", "192.0.2.2", "192.0.2.3" }.Select(at => Holds("ann", at))));

        // Refused, a fourth place takes no room, and the count that is full stays full.
        var full = new ServerSettings { KnownAddressesPerPlayer = 2, KnownDevicesPerPlayer = 0, RecoveriesFromKnownAddressesPerHour = 0, WrongPasswordsPerFiveMinutes = 1 };
        // The bound of 0 on recoveries refuses whatever is asked of it, so a TryHold that names it
        // along with a wrong-password place fails as a whole, even though that other place is new
        // and empty.
        var strict = new Throttle(new StillClock(), full);
        foreach (var at in new[] { "192.0.2.1", "192.0.2.2", "192.0.2.3" })
            strict.Hold(strict.Own(Bound.WrongPasswords, "bob", at)).Count();
        for (var n = 0; n < 10; n++)
            Assert.Null(strict.TryHold(strict.Own(Bound.WrongPasswords, "bob", $"198.51.100.{n}"), strict.Own(Bound.RecoveriesFromKnownAddresses, "bob", $"198.51.100.{n}")));
        Assert.Null(strict.TryHold(strict.Own(Bound.WrongPasswords, "bob", "192.0.2.1")));
    }

    [Fact]
    public void A_flood_of_new_keys_raises_only_the_least_of_each_keys_counters_so_that_new_keys_after_it_still_pass()
    {
        // At the least width, 8,000 keys once each: raising all four of each key's counters would hold more than half of
        // the new keys after them, and raising only the least of them holds nearly none.
        var throttle = new Throttle(new StillClock(), new ServerSettings { ThrottleSketchWidth = 1024 });
        // A key of the flood that is itself held gives null and is not counted, hence the
        // conditional call.
        for (var n = 0; n < 8000; n++)
            throttle.TryHold(throttle.Anyone(Bound.RecoveriesOfEmail, $"stranger{n}@example.org", "10.0.0.1"))?.Count();

        // These are asked but never counted, so the 200 questions do not raise the counters that
        // they measure.
        var held = Enumerable.Range(0, 200).Count(n => throttle.TryHold(throttle.Anyone(Bound.RecoveriesOfEmail, $"new{n}@example.org", "10.0.0.2")) is null);
        Assert.True(held <= 10, $"{held} of 200 new keys were held");
    }

    [Theory]
    [InlineData("ann@example.org1", "98.51.100.7", "ann@example.org", "198.51.100.7")]
    [InlineData("ann@example.org", "198.51.100.7", "ann@example.org1", "98.51.100.7")]
    [InlineData("a@b.co", "2001:db8::/64", "a@b.co2", "001:db8::/64")]
    public void Fields_that_read_alike_when_run_together_are_keys_apart(string email, string from, string otherEmail, string otherFrom)
    {
        var throttle = new Throttle(new StillClock(), new ServerSettings());
        // Five is the default bound on recoveries of one e-mail address, so this fills the first
        // key exactly.
        for (var n = 0; n < 5; n++)
            throttle.Hold(throttle.Anyone(Bound.RecoveriesOfEmail, email, from)).Count();

        Assert.Null(throttle.TryHold(throttle.Anyone(Bound.RecoveriesOfEmail, email, from)));
        Assert.NotNull(throttle.TryHold(throttle.Anyone(Bound.RecoveriesOfEmail, otherEmail, otherFrom)));
    }

    [Theory]
    [InlineData("an address's sign-ins", 60)]
    [InlineData("a device's sign-ins", 60)]
    [InlineData("a device's wrong passwords", 300)]
    public void A_clock_stepped_back_neither_lifts_nor_lengthens_a_bound_and_each_refusal_says_truly_when_it_ends(string bound, int window)
    {
        // The three cases cover places made by Anyone and by Own, and windows of both 60 and 300
        // seconds, so one timeline checks them all.
        var clock = new SteppingClock();
        var throttle = new Throttle(clock, new ServerSettings { LoginsPerAddressPerMinute = 2, LoginsPerDevicePerMinute = 2, WrongPasswordsPerFiveMinutes = 2 });
        Throttle.Place Place() => bound switch
        {
            "an address's sign-ins" => throttle.Anyone(Bound.Logins, "198.51.100.1"),
            "a device's sign-ins" => throttle.Own(Bound.DeviceLogins, "ann", "device 1"),
            _ => throttle.Own(Bound.WrongPasswords, "ann", "device 1"),
        };
        // Gives null for a request that passed and was counted, or else the seconds that the
        // refusal names. TryHold only says no, so Hold is called for the same place to get the
        // exception with its wait.
        int? RetryAfter() => throttle.TryHold(Place()) is { } held ? Pass(held) : Assert.Throws<ApiException>(() => throttle.Hold(Place())).RetryAfterSeconds;
        static int? Pass(Throttle.Held held)
        {
            held.Count();
            return null;
        }

        // Spent 20 s into its window; then the clock steps back five minutes, and 10 s later a minute more.
        clock.Advance(20);
        // The wait is 40 s for a window of 60, though the first request came only just now: the
        // window began with the clock at 12:30:00, not with its first count.
        Assert.Equal(new int?[] { null, null, window - 20 }, [RetryAfter(), RetryAfter(), RetryAfter()]);
        clock.Advance(-300);
        // Time that runs backwards adds nothing to the wait. Only the 10 s forward shorten it,
        // from 40 to 30 for a window of 60, and the next step back leaves it at 30.
        Assert.Equal(window - 20, RetryAfter());
        clock.Advance(10);
        Assert.Equal(window - 30, RetryAfter());
        clock.Advance(-60);
        Assert.Equal(window - 30, RetryAfter());

        // The refusal ends when it said, and the next window is as long as any.
        clock.Advance(window - 31);
        // For a window of 60 the clock has gone 29 s forward from a wait of 30, so 1 is left. One
        // second later two requests pass again, and the third is told to wait the full 60.
        Assert.Equal(1, RetryAfter());
        clock.Advance(1);
        Assert.Equal(new int?[] { null, null, window }, [RetryAfter(), RetryAfter(), RetryAfter()]);
    }

    private sealed class SteppingClock : TimeProvider
    {
        /// <summary>
        /// Starts on a whole five minutes, where windows of both 60 and 300 seconds begin; the
        /// waits expected above rest on that.
        /// </summary>
        private DateTimeOffset _now = new(2030, 1, 1, 12, 30, 0, TimeSpan.Zero);

        /// <summary>
        /// Negative seconds step the clock back.
        /// </summary>
        public void Advance(double seconds) => _now = _now.AddSeconds(seconds);

        public override DateTimeOffset GetUtcNow() => _now;
    }

    /// <summary>
    /// Keeps one instant for good, so nothing counted with it can run out.
    /// </summary>
    private sealed class StillClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2030, 1, 1, 12, 30, 0, TimeSpan.Zero);
    }
}
