/*
 * Measures the request rate of match lists against that of a near-empty route on a server filled
 * beforehand. RunAsync starts the server on a temporary folder, then calls FillAsync and
 * MeasureAsync in that order, since measuring picks from the players that filling stores. Both
 * send their requests through Repeat, which caps how many run at once, and through SendAsync,
 * which throws on any failure status, so a refused request ends the benchmark instead of skewing a
 * rate.
 */
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Quiddlet.Server;

namespace Quiddlet.Bench;

/// <summary>How fast a well-filled server lists matches, which every player polls, beside a route that does nothing.</summary>
internal sealed class ServerLoad(HttpClient http, ServerLoad.Size size)
{
    private const int Connections = 32;

    private static readonly Size Full = new(Players: 10_000, Matches: 50_000, Rounds: 5, RoundLength: TimeSpan.FromSeconds(2));
    private static readonly Size Short = new(Players: 300, Matches: 1_500, Rounds: 1, RoundLength: TimeSpan.FromSeconds(0.25));

    private readonly Player[] _players = new Player[size.Players];

    public static async Task RunAsync(RunLength length)
    {
        var folder = Directory.CreateTempSubdirectory("quiddlet-bench-");
        try
        {
            // Started before the options are built, so the figure covers them as well as the
            // server's start.
            var starting = Stopwatch.StartNew();
            // Every player of the load comes from the one address, which a server would otherwise take for a flood.
            var options = new BackendServerOptions
            {
                DataFolder = folder.FullName,
                Embedded = true,
                Settings = LiftedBounds.Settings(),
            };
            // Declared inside the try, so the server has shut down before the finally block
            // deletes its folder.
            await using var server = await BackendServer.StartAsync(options);
            Figures.Print("server_start_ms", starting.ElapsedMilliseconds);

            using var http = new HttpClient { BaseAddress = server.Origin };
            var load = new ServerLoad(http, length is RunLength.Full ? Full : Short);
            await load.FillAsync();
            await load.MeasureAsync();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static Task Repeat(int count, Func<int, Task> work) =>
        Parallel.ForAsync(0, count, new ParallelOptions { MaxDegreeOfParallelism = Connections }, async (index, _) => await work(index));

    private async Task FillAsync()
    {
        // Each call writes only its own slot, so the array needs no lock. Awaiting the whole batch
        // matters, because the matches below read any slot.
        await Repeat(size.Players, async index =>
        {
            var account = await PostAsync("/platform/quiddlet/accounts", player: null, new { });
            _players[index] = new Player((string)account["accountId"]!, (string)account["accessToken"]!);
        });

        // Every player ends up in ten matches, each with tiles won and coins taken; one match in five is over.
        await Repeat(size.Matches, async index =>
        {
            // With 10,000 players, index 23,456 is lap 2: player 3,456 hosts player 3,459. The
            // guest is one to five places further on, so nobody meets themselves, and each player
            // hosts five matches and is a guest in five.
            var lap = index / size.Players;
            var (host, guest) = (_players[index % size.Players], _players[(index + lap + 1) % size.Players]);
            var match = await PostAsync($"{host.Matches}/opponent/{guest.Id}", host, new { data = new { lang = "en" } });
            var matchId = (string)match["id"]!;
            await PostAsync($"{host.Matches}/{matchId}/play", host, new
            {
                matchId,
                position = lap == 0 ? (int)match["board"]!["size"]! : 25,
                wonTiles = new[] { 2, 6, 9, 12, 17, 20, 23 },
                claimedTiles = Enumerable.Range(2, 15),
                correctStreak = 0,
                correctAmount = 7,
            });
        });
    }

    // In alternating rounds, so that whatever else the machine is doing weighs on both alike.
    private async Task MeasureAsync()
    {
        Func<Player, string> empty = _ => "/invite", list = player => player.Matches;
        // These two results are dropped: they warm up both routes, so that first-call costs stay
        // out of the rounds that count.
        await RequestsPerSecondAsync(empty);
        await RequestsPerSecondAsync(list);

        double emptyRate = 0, listRate = 0;
        for (var round = 0; round < size.Rounds; round++)
        {
            // Adding each round's share gives the mean: with five rounds, a fifth of each rate.
            emptyRate += await RequestsPerSecondAsync(empty) / size.Rounds;
            listRate += await RequestsPerSecondAsync(list) / size.Rounds;
        }

        Figures.Print("empty_requests_per_second", Math.Round(emptyRate));
        Figures.Print("match_lists_per_second", Math.Round(listRate));
        Figures.Print("match_list_ratio", listRate / emptyRate);
    }

    private async Task<double> RequestsPerSecondAsync(Func<Player, string> path)
    {
        var served = 0;
        var watch = Stopwatch.StartNew();
        // As many loops as Repeat lets run at once, each sending its next request when the last is
        // answered.
        await Repeat(Connections, async _ =>
        {
            while (watch.Elapsed < size.RoundLength)
            {
                var player = _players[Random.Shared.Next(size.Players)];
                using var response = await SendAsync(HttpMethod.Get, path(player), player);
                // SendAsync returns once the headers are in, so the body is read here to make the
                // transfer of the list count too.
                await response.Content.CopyToAsync(Stream.Null);
                Interlocked.Increment(ref served);
            }
        });
        // The loops check the time only between requests, so the last answers come in after the
        // round's length. Dividing by the time really taken keeps those from raising the rate.
        return served / watch.Elapsed.TotalSeconds;
    }

    private async Task<JsonNode> PostAsync(string path, Player? player, object body)
    {
        using var response = await SendAsync(HttpMethod.Post, path, player, JsonContent.Create(body));
        return await response.Content.ReadFromJsonAsync<JsonNode>() ?? throw new InvalidDataException($"{path} answered null.");
    }

    private async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, Player? player, HttpContent? content = null)
    {
        // Disposed on return, which is why the send is awaited here and its task not simply passed
        // on. The response belongs to the caller, who must dispose of it.
        using var request = new HttpRequestMessage(method, path) { Content = content };
        request.Headers.Authorization = player is null ? null : new AuthenticationHeaderValue("Bearer", player.Token);
        return (await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead)).EnsureSuccessStatusCode();
    }

    /// <summary>How many players and matches the server is filled with (five matches to a player), and how long lists are fetched.</summary>
    internal sealed record Size(int Players, int Matches, int Rounds, TimeSpan RoundLength);

    private sealed record Player(string Id, string Token)
    {
        /// <summary>
        /// Built once per player, so that the measuring loop spends no time on putting the path
        /// together.
        /// </summary>
        public string Matches { get; } = $"/game/zideder/games/QDX/users/{Id}/matches";
    }
}
