using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Guards;

/// <summary>
/// Owners signing in from their devices while others crowd the hashing slots with sign-ins of their own, each as it would come
/// over the network. The crowds are smaller than on a real server, in the same shape, and the owner tries for a few seconds
/// instead of twenty. Each hash holds its slot for a time that the test sets, so that how the slots are shared, not how fast a
/// loaded machine hashes, decides who is turned away.
/// </summary>
public class CrowdTests(ITestOutputHelper output)
{
    private const string Cafe = "203.0.113.50";
    private const int HashMs = 100;
    private const double Month = 30 * 86_400;
    private static readonly TimeSpan Hash = TimeSpan.FromMilliseconds(HashMs);
    private static readonly TimeSpan Tries = TimeSpan.FromSeconds(3);

    [Fact]
    public async Task Six_owners_at_once_on_one_shared_and_one_kept_slot_are_all_let_in_within_a_wait_of_three_hashes()
    {
        const int wait = 3 * HashMs;
        await using var server = await StartAloneAsync(
            Hash, ("PasswordHashesAtOnce", "1"), ("PasswordHashesForKnownAddresses", "1"), ("PasswordHashWaitMilliseconds", $"{wait}"));
        var owners = new List<(string Email, string From, string Device)>();
        for (var n = 1; n <= 6; n++)
            owners.Add(($"owner{n}@example.org", $"198.51.100.{n}", (await server.SignIn($"owner{n}@example.org", Password, $"198.51.100.{n}")).Device!));

        var tries = await Task.WhenAll(owners.Select(owner => TryAsync(server, owner.Email, owner.From, owner.Device)));
        output.WriteLine($"Wait {wait} ms; {Describe(tries.SelectMany(signIns => signIns))}");
        Assert.All(tries.SelectMany(signIns => signIns), signIn => Assert.Equal(200, signIn.Status));
    }

    [Fact]
    public async Task A_neighbour_with_ten_older_accounts_of_ten_devices_each_at_the_owners_address_does_not_turn_the_owners_device_away()
    {
        await using var server = await StartAloneAsync(Hash, Crowded());

        // Each device token handed by a sign-in from elsewhere, and then all sent from the café; the owner joins a month later.
        var tokens = new ConcurrentBag<(string Email, string Device)>();
        await Parallel.ForAsync(0, 100, new ParallelOptions { MaxDegreeOfParallelism = 3 }, async (n, _) =>
        {
            var email = $"neighbour{n / 10}@example.org";
            var signIn = await SignInInTimeAsync(server, email, $"192.0.2.{n}");
            tokens.Add((email, signIn.Device!));
        });
        server.Advance(Month);
        var owner = (await SignInInTimeAsync(server, "owner@example.org", Cafe)).Device!;

        var (neighbour, signIns) = await CrowdAsync(server, 24, [.. tokens], _ => Cafe, () => TryAsync(server, "owner@example.org", Cafe, owner));
        output.WriteLine($"Neighbour: {neighbour.GetValueOrDefault(200)} in, {neighbour.GetValueOrDefault(503)} turned away; owner: {Describe(signIns)}");
        Assert.True(neighbour.GetValueOrDefault(503) > 0, "The neighbour didn't crowd the slots");
        Assert.All(signIns, signIn => Assert.Equal(200, signIn.Status));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public async Task Older_accounts_made_from_64s_of_a_few_networks_turn_away_neither_an_owner_who_joined_since_nor_new_players(int networks)
    {
        await using var server = await StartAloneAsync(Hash, Crowded());
        var made = new ConcurrentBag<(string Email, string Device)>();
        await Parallel.ForAsync(0, 120, new ParallelOptions { MaxDegreeOfParallelism = 3 }, async (n, _) =>
        {
            var email = $"made{n}@example.org";
            made.Add((email, (await SignInInTimeAsync(server, email, AddressOf(email))).Device!));
        });
        server.Advance(Month);
        var owner = (await SignInInTimeAsync(server, "owner@example.org", "198.51.100.7")).Device!;

        // New players sign up beside the owner, each from an address of their own. The crowd's connections are more than its turns
        // get through within the wait, however slowly a loaded machine sends them, so that it is always turned away in part.
        var newcomers = new ConcurrentBag<int>();
        var (crowd, signIns) = await CrowdAsync(server, 32, [.. made], AddressOf, async () =>
        {
            var signUps = Task.Run(async () =>
            {
                for (var n = 0; n < 10; n++)
                {
                    newcomers.Add((await server.SignIn($"newcomer{n}@example.org", Password, $"192.0.2.{n + 1}")).Status);
                    await Task.Delay(200);
                }
            });
            var tries = await TryAsync(server, "owner@example.org", "198.51.100.7", owner);
            await signUps;
            return tries;
        });
        output.WriteLine($"Crowd: {crowd.GetValueOrDefault(200)} in, {crowd.GetValueOrDefault(503)} turned away; owner: {Describe(signIns)}; new players {newcomers.Count(status => status == 200)} of 10 in");
        Assert.True(crowd.GetValueOrDefault(503) > 0, "The crowd didn't fill the slots");
        Assert.All(signIns, signIn => Assert.Equal(200, signIn.Status));
        Assert.True(newcomers.Count(status => status == 200) >= 9, $"{newcomers.Count(status => status != 200)} of 10 new players were turned away");

        // Each account from a /64 of its own, in one /48 or in several.
        string AddressOf(string email)
        {
            var n = int.Parse(email[4..email.IndexOf('@')], null);
            return $"2001:db8:{n % networks:x}:{n:x}::1";
        }
    }

    /// <summary>
    /// Crowds of cheap IPv4 addresses, each with one account of three devices, each device within its bounds, made over the
    /// hours of a day a month before; then, while the crowd signs in with its devices again and again, 20 owners who joined since
    /// sign in once each (half on their devices, half at their known addresses, each in a network of its own, as households
    /// are), and a new player signs up every 400 ms.
    /// </summary>
    [Theory]
    [InlineData("one /24", 120, 128)]
    [InlineData("one /24", 250, 256)]
    [InlineData("a /16 each", 120, 128)]
    [InlineData("a /16 each, in waves of 2 s on and 2 s off", 120, 128)]
    public async Task A_crowd_of_cheap_IPv4_addresses_whose_devices_hash_again_and_again_turns_away_no_owner_and_few_new_players(
        string shape, int addresses, int connections)
    {
        await using var server = await StartAloneAsync(Crowded());
        string AddressOf(string email)
        {
            var n = int.Parse(email[5..email.IndexOf('@')], null);
            return shape.StartsWith("one /24", StringComparison.Ordinal) ? $"203.0.113.{n}" : $"10.{n}.{n}.1";
        }

        var devices = new List<(string Email, string Device)>();
        for (var n = 1; n <= addresses; n++)
        {
            var email = $"crowd{n}@example.org";
            for (var device = 0; device < 3; device++)
                devices.Add((email, (await SignInInTimeAsync(server, email, AddressOf(email))).Device!));
            if (n % 40 == 0)
                server.Advance(3600);
        }

        server.Advance(Month);
        var owners = new List<(string Email, string From, string? Device)>();
        for (var n = 0; n < 20; n++)
        {
            var (email, from) = ($"owner{n}@example.org", $"172.{16 + n}.{n}.7");
            var device = (await SignInInTimeAsync(server, email, from)).Device;
            owners.Add((email, from, n % 2 == 0 ? device : null));
        }

        // Each hash holds its slot from here on, and the slots start afresh, as after a restart a month later.
        await server.RestartAsync(Hash);
        var watch = Stopwatch.StartNew();
        Func<bool> sending = shape.EndsWith("waves of 2 s on and 2 s off", StringComparison.Ordinal) ? () => watch.Elapsed.TotalSeconds % 4 < 2 : () => true;
        var newcomers = new ConcurrentBag<int>();
        var (crowd, signIns) = await CrowdAsync(server, connections, [.. devices], AddressOf, async () =>
        {
            var signUps = Task.Run(async () =>
            {
                for (var n = 0; n < 10; n++)
                {
                    newcomers.Add((await server.SignIn($"newcomer{n}@example.org", Password, $"100.{64 + n}.{n}.1")).Status);
                    await Task.Delay(400);
                }
            });
            var signIns = new List<(int Status, double Ms)>();
            foreach (var (email, from, device) in owners)
            {
                var started = Stopwatch.GetTimestamp();
                signIns.Add(((await server.SignIn(email, Password, from, device)).Status, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
                await Task.Delay(200);
            }

            await signUps;
            return signIns;
        }, sending);
        output.WriteLine($"{shape}, {addresses} addresses from {connections} connections: {crowd.GetValueOrDefault(200)} in, {crowd.GetValueOrDefault(503)} turned away; owners: {Describe(signIns)}; new players {newcomers.Count(status => status == 200)} of 10 in");
        Assert.True(crowd.GetValueOrDefault(503) > 0, "The crowd didn't fill the slots");
        Assert.All(signIns, signIn => Assert.Equal(200, signIn.Status));
        Assert.True(newcomers.Count(status => status == 200) >= 9, $"{newcomers.Count(status => status != 200)} of 10 new players were turned away");
    }

    /// <summary>Two shared slots and one kept, and a wait of six hashes: the crowd waits longer than that for its turn.</summary>
    private static (string, string)[] Crowded() =>
        [("PasswordHashesAtOnce", "2"), ("PasswordHashesForKnownAddresses", "1"), ("PasswordHashWaitMilliseconds", $"{6 * HashMs}")];

    /// <summary>Sign-ins of the crowd's accounts with their tokens, from the connections given, for as long as the owner tries.</summary>
    /// <param name="sending">Whether the crowd sends now; while it doesn't, each of its connections waits.</param>
    private static async Task<(Dictionary<int, int> Crowd, List<(int Status, double Ms)> Owner)> CrowdAsync(
        TestServer server,
        int connections,
        (string Email, string Device)[] tokens,
        Func<string, string> from,
        Func<Task<List<(int Status, double Ms)>>> owner,
        Func<bool>? sending = null)
    {
        using var stop = new CancellationTokenSource();
        var statuses = new ConcurrentDictionary<int, int>();
        var crowd = Enumerable.Range(0, connections).Select(connection => Task.Run(async () =>
        {
            for (var n = connection; !stop.IsCancellationRequested; n += connections)
            {
                if (sending?.Invoke() == false)
                {
                    await Task.Delay(50);
                    continue;
                }

                var (email, device) = tokens[n % tokens.Length];
                statuses.AddOrUpdate((await server.SignIn(email, Password, from(email), device)).Status, 1, (_, count) => count + 1);
            }
        })).ToList();

        // Once the crowd fills the slots.
        Assert.True(SpinWait.SpinUntil(() => statuses.Values.Sum() >= connections, TimeSpan.FromSeconds(30)));
        var signIns = await owner();
        await stop.CancelAsync();
        await Task.WhenAll(crowd);
        return (new(statuses), signIns);
    }

    /// <summary>An owner signing in from their device again and again, 200 ms after each answer.</summary>
    private static async Task<List<(int Status, double Ms)>> TryAsync(TestServer server, string email, string from, string device)
    {
        var signIns = new List<(int Status, double Ms)>();
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Tries)
        {
            var started = Stopwatch.GetTimestamp();
            signIns.Add(((await server.SignIn(email, Password, from, device)).Status, Stopwatch.GetElapsedTime(started).TotalMilliseconds));
            await Task.Delay(200);
        }

        return signIns;
    }

    /// <summary>A sign-in while nothing crowds the slots but the others of the set-up: one turned away is sent again.</summary>
    private static async Task<(int Status, string? Device)> SignInInTimeAsync(TestServer server, string email, string from)
    {
        while (true)
        {
            var signIn = await server.SignIn(email, Password, from);
            if (signIn.Status != 503)
                return signIn;
        }
    }

    private static string Describe(IEnumerable<(int Status, double Ms)> signIns) =>
        $"{signIns.Count(signIn => signIn.Status == 200)} in, {signIns.Count(signIn => signIn.Status != 200)} not "
        + $"({string.Join(", ", signIns.Where(signIn => signIn.Status != 200).Select(signIn => signIn.Status).Distinct())}), "
        + $"slowest {signIns.Max(signIn => signIn.Ms):0} ms";
}
