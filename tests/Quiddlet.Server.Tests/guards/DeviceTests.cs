/*
 * Checks which bound a sign-in is charged to, and what still lets an owner in once others have
 * spent the rest. SignIn returns a status and a device token; sending the token back with the same
 * account has the sign-in counted by that device, while without a token known for the account it
 * counts against the sending address. The first sign-in with an unused email makes the account, so
 * tests need no separate registration. Most tests first spend an address's bound, so that 200 or
 * 429 afterwards tells whether a device or address is known. Two theories call Sender directly,
 * for how addresses are grouped.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Quiddlet.Server.Hosting;
using Xunit.Abstractions;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Guards;

/// <summary>How a sign-in is counted: by the device that its owner signed in from, or else by its sending address.</summary>
public class DeviceTests(ITestOutputHelper output)
{
    private const string Ann = "ann@example.org";

    /// <summary>
    /// The neighbour shares the owner's /64, then the same IPv4 address, then that address written
    /// as IPv6; all three must count as one address.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:1:2::a", "2001:db8:1:2:ffff::b")]
    [InlineData("198.51.100.7", "198.51.100.7")]
    [InlineData("198.51.100.7", "::ffff:198.51.100.7")]
    public async Task Nobody_else_at_the_owners_address_spends_the_sign_ins_of_the_owners_device(string owner, string neighbour)
    {
        await using var server = await StartAloneAsync();
        var device = (await server.SignIn(Ann, Password, owner)).Device;
        Assert.NotNull(device);

        var guesses = new List<int>();
        for (var n = 0; n < 12; n++)
            guesses.Add((await server.SignIn(Ann, $"guess number {n}", neighbour)).Status);
        // Ten wrong passwords for one account from one address are answered; after that the
        // address is refused without a verdict on the password.
        Assert.Equal([.. Enumerable.Repeat(401, 10), 429, 429], guesses);

        // The address's sign-ins are spent too, by a neighbour's own accounts.
        for (var n = 0; n < 60; n++)
            await server.SignIn($"neighbour{n}@example.org", Password, neighbour);

        var fromDevice = new List<int>();
        for (var n = 0; n < 10; n++)
            fromDevice.Add((await server.SignIn(Ann, Password, owner, device)).Status);
        Assert.All(fromDevice, status => Assert.Equal(200, status));
        // The same right password without the token is refused, which proves that the address was
        // spent and that the token alone let the ten through.
        Assert.Equal(429, (await server.SignIn(Ann, Password, owner)).Status);
    }

    [Fact]
    public async Task An_addresss_sign_ins_stay_within_its_bound_whichever_accounts_they_are_for_and_a_device_has_a_bound_of_its_own()
    {
        await using var server = await StartAloneAsync(("LoginsPerAddressPerMinute", "5"), ("LoginsPerDevicePerMinute", "3"));
        const string Home = "203.0.113.5";
        var devices = new List<string>();
        foreach (var name in new[] { "ann", "bob", "cy" })
            devices.Add((await server.SignIn($"{name}@example.org", Password, Home)).Device!);

        var statuses = new List<int>();
        for (var n = 0; n < 15; n++)
            statuses.Add((await server.SignIn($"{new[] { "ann", "bob", "cy" }[n % 3]}@example.org", Password, Home)).Status);
        // The three sign-ins that made the accounts took three of the address's five, so only two
        // of these fifteen pass, whichever account they name.
        Assert.Equal((2, 13), (statuses.Count(status => status == 200), statuses.Count(status => status == 429)));

        // The sign-in that handed out the token didn't count for the device, which still has all
        // three of its own.
        var fromDevice = new List<int>();
        for (var n = 0; n < 4; n++)
            fromDevice.Add((await server.SignIn(Ann, Password, Home, devices[0])).Status);
        Assert.Equal([200, 200, 200, 429], fromDevice);

        // A device's token is its account's alone.
        Assert.Equal(429, (await server.SignIn("bob@example.org", Password, Home, devices[0])).Status);
        Assert.Equal(200, (await server.SignIn("bob@example.org", Password, Home, devices[1])).Status);
    }

    [Fact]
    public async Task A_devices_sign_ins_add_nothing_to_its_addresss_and_its_wrong_passwords_nothing_to_the_guesses_from_anywhere()
    {
        await using var server = await StartAloneAsync(("LoginsPerAddressPerMinute", "2"), ("WrongPasswordsFromAnywherePerFiveMinutes", "3"));
        const string Home = "203.0.113.5";
        var device = (await server.SignIn(Ann, Password, Home)).Device!;
        // Ends the minute in which the first sign-in took one of the address's two, so both are
        // free for the checks below.
        server.Advance(60);

        var fromDevice = new List<int>();
        for (var n = 0; n < 3; n++)
            fromDevice.Add((await server.SignIn(Ann, $"mistyped {n}", Home, device)).Status);
        for (var n = 0; n < 3; n++)
            fromDevice.Add((await server.SignIn(Ann, Password, Home, device)).Status);
        Assert.Equal("401 401 401 200 200 200", string.Join(' ', fromDevice));

        // The address still has both of its sign-ins, and a stranger elsewhere all three guesses at the account.
        var fromAddress = new List<int>();
        for (var n = 0; n < 3; n++)
            fromAddress.Add((await server.SignIn("bob@example.org", Password, Home)).Status);
        // Every guess comes from a fresh address, so no address's own bound is reached and only
        // the bound of three from anywhere can refuse the fourth.
        for (var n = 0; n < 4; n++)
            fromAddress.Add((await server.SignIn(Ann, $"a stranger's guess {n}", $"198.51.100.{n + 1}")).Status);
        Assert.Equal("200 200 429 401 401 401 429", string.Join(' ', fromAddress));
    }

    [Fact]
    public async Task The_device_and_the_address_just_signed_in_from_are_kept_also_when_the_clock_has_stepped_back()
    {
        const string Bob = "bob@example.org";
        await using var server = await StartAloneAsync(
            ("KnownDevicesPerPlayer", "1"), ("KnownAddressesPerPlayer", "1"), ("LoginsPerAddressPerMinute", "1"), ("WrongPasswordsFromAnywherePerFiveMinutes", "1"));
        var first = (await server.SignIn(Ann, Password, "198.51.100.1")).Device!;
        Assert.Equal(200, (await server.SignIn(Bob, Password, "198.51.100.5")).Status);
        // Whatever is recorded from here on carries an earlier time than the first device and
        // address. With room for just one of each, keeping the latest by time would drop the one
        // just used.
        server.Advance(-3600);
        var second = (await server.SignIn(Ann, Password, "198.51.100.2")).Device!;
        Assert.Equal(200, (await server.SignIn(Bob, Password, "198.51.100.6")).Status);

        // The guess from anywhere that the sign-in held while the clock was back was let go again.
        Assert.Equal(401, (await server.SignIn(Bob, "a stranger's guess", "203.0.113.8")).Status);
        // An hour and five minutes later the clock is five minutes past where it began, so the
        // minute and five-minute bounds spent at either time are free again.
        server.Advance(3900);

        // 198.51.100.3 has spent its one sign-in, so only a device that is known still signs in from there.
        Assert.Equal(200, (await server.SignIn("cy@example.org", Password, "198.51.100.3")).Status);
        Assert.Equal(
            (429, 200),
            ((await server.SignIn(Ann, Password, "198.51.100.3", first)).Status, (await server.SignIn(Ann, Password, "198.51.100.3", second)).Status));

        // The guesses from anywhere are spent, so only a known address still lets the owner in without a token.
        Assert.Equal(401, (await server.SignIn(Bob, "a stranger's guess", "203.0.113.9")).Status);
        Assert.Equal(
            (200, 429),
            ((await server.SignIn(Bob, Password, "198.51.100.6")).Status, (await server.SignIn(Bob, Password, "198.51.100.7")).Status));
    }

    [Fact]
    public async Task A_device_is_forgotten_when_a_mailed_password_hands_the_account_over_and_gives_way_to_the_newest_ones()
    {
        await using var server = await StartAloneAsync(("KnownDevicesPerPlayer", "2"), ("LoginsPerAddressPerMinute", "1"));
        var first = (await server.SignIn(Ann, Password, "198.51.100.1")).Device!;
        server.Advance(1);
        var second = (await server.SignIn(Ann, Password, "198.51.100.2")).Device!;
        server.Advance(1);
        Assert.Equal((200, second), await server.SignIn(Ann, Password, "198.51.100.1", second));
        server.Advance(1);
        var third = (await server.SignIn(Ann, Password, "198.51.100.3")).Device!;
        Assert.NotEqual(third, second);

        // The first gave way; each sign-in at an address that has spent its one sign-in shows whether the device counts.
        Assert.Equal(
            "429 200 200",
            string.Join(' ', [(await server.SignIn(Ann, Password, "198.51.100.1", first)).Status,
                (await server.SignIn(Ann, Password, "198.51.100.1", second)).Status,
                (await server.SignIn(Ann, Password, "198.51.100.1", third)).Status]));

        (await server.Post($"{Platform}/recover", new { email = Ann }, from: "198.51.100.9")).Succeeded();
        var outbox = Path.Combine(server.DataFolder, "outbox");
        // Waits for the mail, which may be written after the reply to the request.
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(outbox) && Directory.GetFiles(outbox).Length == 1, TimeSpan.FromSeconds(10)));
        var mailed = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(Directory.GetFiles(outbox)[0]), @"password: (\w+)").Groups[1].Value;
        var handedOver = await server.SignIn(Ann, mailed, "198.51.100.9");
        Assert.Equal(200, handedOver.Status);
        // The password is right, so 429 shows that the third device's token no longer counts and
        // the spent address decides. The token handed out with the mailed password does count at
        // the same address.
        Assert.Equal(429, (await server.SignIn(Ann, mailed, "198.51.100.1", third)).Status);
        Assert.Equal(200, (await server.SignIn(Ann, mailed, "198.51.100.1", handedOver.Device)).Status);
    }

    [Fact]
    public async Task An_owner_signing_in_from_their_device_is_never_refused_by_strangers_older_accounts_beside_a_sign_up_flood()
    {
        // Each hash holds its slot for 50 ms, however loaded the machine: a wait of twenty hashes.
        await using var server = await StartAloneAsync(TimeSpan.FromMilliseconds(50), ("PasswordHashesAtOnce", "3"), ("PasswordHashesForKnownAddresses", "1"));
        const string Stranger = "203.0.113.66";
        var strangers = new List<(string Email, string Device)>();
        for (var n = 0; n < 40; n++)
            strangers.Add(($"stranger{n}@example.org", (await server.SignIn($"stranger{n}@example.org", Password, Stranger)).Device!));
        // Thirty days make the strangers' accounts older than Ann's, so a server that favoured
        // older accounts for the slots would turn her away.
        server.Advance(30 * 86_400);
        var owner = (await server.SignIn(Ann, Password, "198.51.100.7")).Device;

        using var stop = new CancellationTokenSource();
        var theirs = new ConcurrentBag<int>();
        var flood = new ConcurrentBag<int>();
        var load = Enumerable.Range(0, 24).Select(thread => Task.Run(async () =>
        {
            // Each worker starts at its own index and steps by the number of workers, so no two
            // send the same n, and the remainder spreads them over the 40 accounts.
            for (var n = thread; !stop.IsCancellationRequested; n += 24)
            {
                var (email, device) = strangers[n % strangers.Count];
                theirs.Add((await server.SignIn(email, Password, Stranger, device)).Status);
            }
        })).Concat(Enumerable.Range(0, 64).Select(connection => Task.Run(async () =>
        {
            for (var n = 0; !stop.IsCancellationRequested; n++)
                flood.Add((await server.LogIn($"new{connection}-{n}@example.org", Password, $"10.{connection}.{n >> 8}.{n & 255}")).Status);
        }))).ToList();

        var signIns = new List<(int Status, double Ms)>();
        while (signIns.Count < 20)
        {
            var watch = Stopwatch.StartNew();
            signIns.Add(((await server.SignIn(Ann, Password, "198.51.100.7", owner)).Status, watch.Elapsed.TotalMilliseconds));
        }

        await stop.CancelAsync();
        // The workers use the server, so they must have ended before it is disposed at the end of
        // the test.
        await Task.WhenAll(load);
        output.WriteLine($"Strangers' own: {theirs.Count(status => status == 200)} in, {theirs.Count(status => status == 503)} turned away; flood: {flood.Count(status => status == 503)} turned away; owner: {string.Join(", ", signIns.Select(signIn => $"{signIn.Ms:0} ms"))}");
        // A 503 on both sides proves that the slots were really contested; without it, the owner's
        // sign-ins would pass for want of a crowd.
        Assert.Contains(503, flood);
        Assert.Contains(503, theirs);
        Assert.All(signIns, signIn => Assert.Equal(200, signIn.Status));
    }

    /// <summary>
    /// IPv6 forms that carry an IPv4 address count as that address: in 2002:c633:644d::1 the groups
    /// c633 and 644d are the bytes 198, 51, 100 and 77. 64:ff9b:0:0:0:1:c633:644d has a 1 where
    /// that form needs zeros, so it counts by its /64 like other IPv6 addresses. The loopback ::1
    /// stays whole, while ::2 doesn't.
    /// </summary>
    [Theory]
    [InlineData("::ffff:198.51.100.77", "198.51.100.77")]
    [InlineData("::ffff:0:198.51.100.77", "198.51.100.77")]
    [InlineData("::198.51.100.77", "198.51.100.77")]
    [InlineData("64:ff9b::198.51.100.77", "198.51.100.77")]
    [InlineData("64:ff9b:0:0:0:1:c633:644d", "64:ff9b::/64")]
    [InlineData("2002:c633:644d::1", "198.51.100.77")]
    [InlineData("2002:c633:644d:ffff:1:2:3:4", "198.51.100.77")]
    [InlineData("198.51.100.77", "198.51.100.77")]
    [InlineData("::1", "::1")]
    [InlineData("::2", "::/64")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8:1:2::/64")]
    public void An_IPv4_address_counts_as_itself_however_it_is_spelt(string address, string counted) =>
        Assert.Equal(counted, Sender.Of(IPAddress.Parse(address), 64));

    /// <summary>
    /// Networks come widest first, /32 and /48 for IPv6, /16 and /24 for IPv4, and only those that
    /// contain the whole sender: a /40 fits in a /32 but not in a /48, and a /24 in neither.
    /// Loopback belongs to none.
    /// </summary>
    [Theory]
    [InlineData("2001:db8:1:2::/64", "2001:db8::/32 2001:db8:1::/48")]
    [InlineData("2001:db8:1:2:3:4:5:6", "2001:db8::/32 2001:db8:1::/48")]
    [InlineData("2001:db8:100::/40", "2001:db8::/32")]
    [InlineData("2001:db8::/24", "")]
    [InlineData("198.51.100.77", "198.51.0.0/16 198.51.100.0/24")]
    [InlineData("::1", "")]
    [InlineData("", "")]
    public void The_hashing_slots_take_turns_by_the_networks_that_an_address_was_handed_out_in(string sender, string networks) =>
        Assert.Equal(networks, string.Join(' ', Sender.NetworksOf(sender)));

    [Fact]
    public async Task Guesses_sent_as_an_IPv4_address_mapped_into_IPv6_count_for_that_IPv4_address()
    {
        await using var server = await StartAloneAsync(("WrongPasswordsPerFiveMinutes", "5"));
        (await server.LogIn(Ann, Password, "203.0.113.1")).Succeeded();
        var statuses = new List<int>();
        for (var n = 0; n < 5; n++)
            statuses.Add((await server.LogIn(Ann, $"guess number {n}", "::ffff:198.51.100.77")).Status);
        // The sixth guess is the first in plain form. It gets 429 only if the five mapped ones
        // were counted for the same address.
        statuses.Add((await server.LogIn(Ann, "guess number 5", "198.51.100.77")).Status);
        Assert.Equal("401 401 401 401 401 429", string.Join(' ', statuses));
    }
}
