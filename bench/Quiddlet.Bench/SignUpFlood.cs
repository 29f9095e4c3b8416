using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quiddlet.Server;

namespace Quiddlet.Bench;

/// <summary>
/// How long other players wait while many connections register e-mail accounts, each from an address of its own, so that no
/// bound per address stops them and every one asks for a full password hash; and how long an owner signing in from the address
/// that they signed in from before waits, who must never be turned away.
/// </summary>
internal static class SignUpFlood
{
    private const int FloodConnections = 64;
    private const int OtherConnections = 8;
    private const string OwnersAddress = "198.51.100.7";

    // Others are players polling their matches, not a second flood.
    private static readonly TimeSpan OthersPause = TimeSpan.FromMilliseconds(20);

    public static async Task RunAsync(RunLength length)
    {
        var (playerCount, roundLength) = length is RunLength.Full ? (200, TimeSpan.FromSeconds(10)) : (20, TimeSpan.FromSeconds(1));
        using var folder = new ScratchFolder();

        // A server of its own, as on the shared machine: it believes X-Forwarded-For from loopback, where its proxy would be.
        var options = new BackendServerOptions
        {
            DataFolder = folder.Path,
            Settings = LiftedBounds.Settings(),
        };
        await using var server = await BackendServer.StartAsync(options);
        using var http = new HttpClient { BaseAddress = server.Origin };

        var players = await Task.WhenAll(Enumerable.Range(0, playerCount).Select(async _ =>
        {
            using var response = (await http.PostAsJsonAsync("/platform/quiddlet/accounts", new { })).EnsureSuccessStatusCode();
            var account = await response.Content.ReadFromJsonAsync<JsonNode>() ?? throw new InvalidDataException("No account.");
            return ((string)account["accountId"]!, (string)account["accessToken"]!);
        }));

        Figures.Print("others_p95_quiet_ms", await OthersP95Async(http, players, roundLength));
        (await SignInAsync(http, "owner@example.org", OwnersAddress)).EnsureSuccessStatusCode().Dispose();
        using (var quiet = new CancellationTokenSource(roundLength / 5))
            Figures.Print("owner_p95_quiet_ms", (await OwnerAsync(server.Origin, quiet.Token)).Latencies.Percentile(95));

        using var stop = new CancellationTokenSource();
        var statuses = new ConcurrentDictionary<int, int>();
        var flood = Task.WhenAll(Enumerable.Range(0, FloodConnections).Select(connection => FloodAsync(server.Origin, connection, statuses, stop.Token)));
        var floodWatch = Stopwatch.StartNew();
        var owner = OwnerAsync(server.Origin, stop.Token);
        var busy = await OthersP95Async(http, players, roundLength);
        await stop.CancelAsync();
        await flood;
        var (ownerRefused, ownerLatencies) = await owner;

        var seconds = floodWatch.Elapsed.TotalSeconds;
        Figures.Print("signup_flood_registered_per_second", Math.Round(statuses.GetValueOrDefault(200) / seconds));
        Figures.Print("signup_flood_turned_away_per_second", Math.Round(statuses.Where(status => status.Key != 200).Sum(status => status.Value) / seconds));
        Figures.Print("signup_flood_p95_ms", busy);
        Figures.Print("signup_flood_owner_sign_ins", ownerLatencies.Count + ownerRefused);
        Figures.Print("signup_flood_owner_refused", ownerRefused);
        Figures.Print("signup_flood_owner_p95_ms", ownerLatencies.Percentile(95));
    }

    /// <summary>The owner signs in again and again from their known address, as each of their devices would.</summary>
    private static async Task<(int Refused, List<double> Latencies)> OwnerAsync(Uri origin, CancellationToken stop)
    {
        using var http = new HttpClient { BaseAddress = origin };
        var (refused, latencies) = (0, new List<double>());
        while (!stop.IsCancellationRequested)
        {
            var started = Stopwatch.GetTimestamp();
            using var response = await SignInAsync(http, "owner@example.org", OwnersAddress);
            if (response.IsSuccessStatusCode)
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            else
                refused++;
            await Task.Delay(OthersPause * 10, CancellationToken.None);
        }

        return (refused, latencies);
    }

    public const string DeviceHeader = "QDX-Device-Token";

    // Not cancelled midway at the end: the server would take that for a client gone and log it.
    /// <param name="device">The device token that an earlier sign-in of the account handed, if any.</param>
    public static Task<HttpResponseMessage> SignInAsync(HttpClient http, string email, string address, string? device = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "/platform/quiddlet/users/login")
        {
            Content = JsonContent.Create(new { provider = "email", providerUserId = email, credentials = new { password = "open sesame" } }),
        };
        request.Headers.Add("X-Forwarded-For", address);
        if (device is not null)
            request.Headers.Add(DeviceHeader, device);
        return http.SendAsync(request, CancellationToken.None);
    }

    /// <summary>The 95th percentile of match lists fetched by signed-in players, in milliseconds.</summary>
    private static async Task<double> OthersP95Async(HttpClient http, (string Id, string Token)[] players, TimeSpan roundLength)
    {
        var latencies = new ConcurrentBag<double>();
        var watch = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, OtherConnections).Select(async _ =>
        {
            while (watch.Elapsed < roundLength)
            {
                var (id, token) = players[Random.Shared.Next(players.Length)];
                using var request = new HttpRequestMessage(HttpMethod.Get, $"/game/zideder/games/QDX/users/{id}/matches");
                request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
                var started = Stopwatch.GetTimestamp();
                using (var response = (await http.SendAsync(request)).EnsureSuccessStatusCode())
                    await response.Content.CopyToAsync(Stream.Null);
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                await Task.Delay(OthersPause);
            }
        }));
        return latencies.Percentile(95);
    }

    private static async Task FloodAsync(Uri origin, int connection, ConcurrentDictionary<int, int> statuses, CancellationToken stop)
    {
        using var http = new HttpClient { BaseAddress = origin };
        for (var n = 0; !stop.IsCancellationRequested; n++)
        {
            using var response = await SignInAsync(http, $"flood-{connection}-{n}@example.org", $"10.{connection}.{(n >> 8) & 255}.{n & 255}");
            statuses.AddOrUpdate((int)response.StatusCode, 1, (_, count) => count + 1);
        }
    }
}
