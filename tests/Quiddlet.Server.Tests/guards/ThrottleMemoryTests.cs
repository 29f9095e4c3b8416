using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using static Quiddlet.Server.Tests.TestServer;

namespace Quiddlet.Server.Tests.Guards;

/// <summary>Alone, so that no other test's servers weigh on the heap that it measures.</summary>
[CollectionDefinition(nameof(ThrottleMemoryTests), DisableParallelization = true)]
[Collection(nameof(ThrottleMemoryTests))]
public class ThrottleMemoryTests(ITestOutputHelper output)
{
    private const int Recoveries = 100_000;

    [Fact]
    public async Task A_hundred_thousand_recoveries_from_as_many_addresses_leave_the_throttle_no_bigger_nor_another_inbox_open()
    {
        await using var server = await StartAloneAsync();
        await server.Register("ann");
        async Task<int> RecoverAnn(string from) =>
            (await server.Post($"{Platform}/recover", new { email = "ann@example.org" }, from: from)).Status;
        for (var time = 0; time < 5; time++)
            Assert.Equal(200, await RecoverAnn("192.0.2.1"));

        // Long addresses, each asked for from an address of its own: every one is a key that no other request shares.
        var name = new string('x', 200);
        async Task Recover(int n)
        {
            var from = $"10.{(n >> 16) & 255}.{(n >> 8) & 255}.{n & 255}";
            (await server.Post($"{Platform}/recover", new { email = $"{name}{n}@example.org" }, from: from)).Succeeded();
        }

        async Task RecoverAll(int from, int count) => await Parallel.ForAsync(
            from, from + count, new ParallelOptions { MaxDegreeOfParallelism = 16 }, async (n, _) => await Recover(n));

        await RecoverAll(Recoveries, 1000);
        var (heap, resident) = Measure();
        await RecoverAll(0, Recoveries);
        var (heapAfter, residentAfter) = Measure();

        var grown = (heapAfter - heap) / 1e6;
        output.WriteLine($"After {Recoveries:N0} recoveries the heap grew by {grown:0.0} MB, the resident set by {(residentAfter - resident) / 1e6:0.0} MB");
        // It grows by well under 1 MB: a leak of 40 bytes a request would pass this no more than one of a kilobyte.
        Assert.True(grown < 4, $"The heap grew by {grown:0.0} MB");

        // The flood neither freed Ann's inbox for strangers nor filled the room kept for her own request.
        Assert.Equal((429, 200), (await RecoverAnn("192.0.2.2"), await RecoverAnn("127.0.0.1")));
    }

    [Fact]
    public async Task Owners_who_sign_in_from_ever_new_addresses_and_ask_for_recoveries_there_leave_the_throttle_no_bigger()
    {
        await using var server = await StartAloneAsync();
        var accounts = new List<(string Email, object Login)>();
        for (var n = 0; n < 3; n++)
        {
            var email = $"owner{n}@example.org";
            var owner = new TestPlayer(server, (await server.LogIn(email, Password, "192.0.2.1")).Json);
            var secret = RandomNumberGenerator.GetHexString(64, lowercase: true);
            var profile = new { provider = "facebook", providerUserId = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret))) };
            (await server.Post($"{Platform}/link", new { userId = owner.Id, profile.provider, profile.providerUserId, credentials = new { token = $"{secret}:Owner" } }, owner.Token)).Succeeded();
            accounts.Add((email, new { profile.provider, profile.providerUserId, credentials = new { token = $"{secret}:Owner" } }));
        }

        // A sign-in with a profile costs no hash, and makes its address one that the owner signed in from lately: the newest.
        async Task Rotate(int from, int count)
        {
            for (var n = from; n < from + count; n++)
            {
                server.Advance(0.01);
                var (email, login) = accounts[n % accounts.Count];
                var address = $"10.{(n >> 16) & 255}.{(n >> 8) & 255}.{n & 255}";
                (await server.Post($"{Platform}/users/login", login, from: address)).Succeeded();
                var recovery = await server.Post($"{Platform}/recover", new { email }, from: address);
                Assert.True(recovery.Status is 200 or 429, recovery.Text);
            }
        }

        await Rotate(100_000, 1000);
        var (heap, _) = Measure();
        await Rotate(0, 10_000);
        var (heapAfter, _) = Measure();

        var grown = (heapAfter - heap) / 1e6;
        output.WriteLine($"After 10,000 sign-ins and recoveries from new addresses the heap grew by {grown:0.0} MB");
        Assert.True(grown < 1.5, $"The heap grew by {grown:0.0} MB");
    }

    private static (long Heap, long Resident) Measure()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return (heap, process.WorkingSet64);
    }
}
