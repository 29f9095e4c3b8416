using System.Collections.Concurrent;
using System.Diagnostics;
using Quiddlet.Server;

namespace Quiddlet.Bench;

/// <summary>
/// Crowds of cheap IPv4 addresses at the hashing slots, each address one account with three devices, each device within its
/// bounds and signing in again and again; beside them, owners who each sign in once, half on their devices and half at their
/// known addresses, each in a network of its own as households are, and a new player signing up every half second. None of
/// the owners may be turned away, and at most one new player in ten.
/// </summary>
internal static class Crowds
{
    private static readonly TimeSpan OwnersPause = TimeSpan.FromMilliseconds(250);
    private static readonly TimeSpan NewPlayersPause = TimeSpan.FromMilliseconds(500);

    private enum Shape
    {
        OneSlash24,
        ASlash16Each,
        Waves,
    }

    public static async Task RunAsync(RunLength length)
    {
        var full = length is RunLength.Full;
        (string Name, Shape Shape, int Addresses, int Connections)[] crowds = full
            ? [("crowd_24_120", Shape.OneSlash24, 120, 128), ("crowd_24_250", Shape.OneSlash24, 250, 256),
                ("crowd_16_120", Shape.ASlash16Each, 120, 128), ("crowd_waves_120", Shape.Waves, 120, 128)]
            : [("crowd_24_120", Shape.OneSlash24, 10, 16), ("crowd_24_250", Shape.OneSlash24, 20, 32),
                ("crowd_16_120", Shape.ASlash16Each, 10, 16), ("crowd_waves_120", Shape.Waves, 10, 16)];
        var (owners, newPlayers, before) = full ? (20, 10, TimeSpan.FromSeconds(5)) : (4, 2, TimeSpan.FromSeconds(1));
        foreach (var (name, shape, addresses, connections) in crowds)
            await RunAsync(name, shape, (addresses, connections), (owners, newPlayers), before);
    }

    /// <param name="before">How long the crowd hashes before the owners and the new players come.</param>
    private static async Task RunAsync(
        string name, Shape shape, (int Addresses, int Connections) size, (int Owners, int NewPlayers) others, TimeSpan before)
    {
        var (addresses, connections, ownerCount, newPlayerCount) = (size.Addresses, size.Connections, others.Owners, others.NewPlayers);
        using var folder = new ScratchFolder();
        await using var server = await BackendServer.StartAsync(new BackendServerOptions { DataFolder = folder.Path, Settings = LiftedBounds.Settings() });
        string AddressOf(int n) => shape is Shape.OneSlash24 ? $"203.0.113.{n}" : $"10.{n}.{n}.1";

        using var http = new HttpClient { BaseAddress = server.Origin };
        var devices = new ConcurrentBag<(string Email, string From, string Device)>();
        await Parallel.ForAsync(1, addresses + 1, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (n, _) =>
        {
            for (var device = 0; device < 3; device++)
                devices.Add(($"crowd{n}@example.org", AddressOf(n), await SignInUntilInAsync(http, $"crowd{n}@example.org", AddressOf(n), null)));
        });
        var owners = new List<(string Email, string From, string? Device)>();
        for (var n = 0; n < ownerCount; n++)
        {
            var (email, from) = ($"owner{n}@example.org", $"172.{16 + n}.{n}.7");
            var device = await SignInUntilInAsync(http, email, from, null);
            owners.Add((email, from, n % 2 == 0 ? device : null));
        }

        // The crowd hashes a while before the owners come, as it would all day.
        using var stop = new CancellationTokenSource();
        var watch = Stopwatch.StartNew();
        var statuses = new ConcurrentDictionary<int, int>();
        var crowd = devices.ToArray();
        var load = Enumerable.Range(0, connections).Select(connection => Task.Run(async () =>
        {
            using var own = new HttpClient { BaseAddress = server.Origin };
            for (var n = connection; !stop.IsCancellationRequested; n += connections)
            {
                if (shape is Shape.Waves && watch.Elapsed.TotalSeconds % 4 >= 2)
                {
                    await Task.Delay(50, CancellationToken.None);
                    continue;
                }

                var (email, from, device) = crowd[n % crowd.Length];
                using var response = await SignUpFlood.SignInAsync(own, email, from, device);
                statuses.AddOrUpdate((int)response.StatusCode, 1, (_, count) => count + 1);
            }
        })).ToList();
        await Task.Delay(before);

        var newPlayers = Task.Run(async () =>
        {
            var refused = 0;
            for (var n = 0; n < newPlayerCount; n++)
            {
                using var response = await SignUpFlood.SignInAsync(http, $"new{n}@example.org", $"100.{64 + n}.{n}.1");
                refused += response.IsSuccessStatusCode ? 0 : 1;
                await Task.Delay(NewPlayersPause);
            }

            return refused;
        });
        var (ownersRefused, latencies) = (0, new List<double>());
        foreach (var (email, from, device) in owners)
        {
            var started = Stopwatch.GetTimestamp();
            using var response = await SignUpFlood.SignInAsync(http, email, from, device);
            if (response.IsSuccessStatusCode)
                latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            else
                ownersRefused++;
            await Task.Delay(OwnersPause);
        }

        var newPlayersRefused = await newPlayers;
        await stop.CancelAsync();
        await Task.WhenAll(load);
        var seconds = watch.Elapsed.TotalSeconds;
        Figures.Print($"{name}_owners_refused", ownersRefused);
        Figures.Print($"{name}_owner_p95_ms", latencies.Count > 0 ? latencies.Percentile(95) : 0);
        Figures.Print($"{name}_new_players_refused", newPlayersRefused);
        Figures.Print($"{name}_hashed_per_second", Math.Round(statuses.GetValueOrDefault(200) / seconds));
        Figures.Print($"{name}_turned_away_per_second", Math.Round(statuses.GetValueOrDefault(503) / seconds));
    }

    /// <summary>A sign-in of the set-up, sent again while the slots turn it away; the device token that it was handed.</summary>
    private static async Task<string> SignInUntilInAsync(HttpClient http, string email, string from, string? device)
    {
        while (true)
        {
            using var response = await SignUpFlood.SignInAsync(http, email, from, device);
            if (response.IsSuccessStatusCode)
                return response.Headers.GetValues(SignUpFlood.DeviceHeader).Single();
            if ((int)response.StatusCode != 503)
                throw new InvalidOperationException($"The crowd's set-up was refused with {(int)response.StatusCode}.");
        }
    }
}
