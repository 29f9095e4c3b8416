/*
 * Turns the JSON answer of a sign-in into a client for tests. The id and both tokens are read
 * once, when the object is made, and requests then go through the TestServer with the id in the
 * path and the access token attached. Tokens drawn later are not taken up: after a refresh this
 * object still sends its first access token, and a new sign-in needs a new TestPlayer.
 */
using System.Text.Json.Nodes;

namespace Quiddlet.Server.Tests;

/// <summary>A signed-in player, with short ways to the routes that name them.</summary>
internal sealed class TestPlayer(TestServer server, JsonNode login)
{
    public string Id { get; } = login.Text("user.Id");

    public string Token { get; } = login.Text("accessToken");

    public string RefreshToken { get; } = login.Text("refreshToken");

    public string MatchesPath => $"/game/zideder/games/QDX/users/{Id}/matches";

    public Task<Reply> Get(string route) => server.Send(HttpMethod.Get, $"/game/users/{Id}/{route}", Token);

    /// <summary>
    /// A missing body goes out as the text {}, an empty JSON object, whereas PostPlatform sends no
    /// content at all.
    /// </summary>
    public Task<Reply> Post(string route, object? body = null, string? key = null) =>
        server.Post($"/game/users/{Id}/{route}", body ?? "{}", Token, key);

    public Task<Reply> PostPlatform(string route, object? body = null, string? key = null) =>
        server.Post($"{TestServer.Platform}/users/{Id}/{route}", body, Token, key);

    public async Task<(int Coins, int Trinkets)> Wallet()
    {
        var wallet = (await Get("economy")).Json;
        return (wallet.Int("capitals.SOFT_CURRENCY"), wallet.Int("capitals.TRINKETS"));
    }

    public async Task<(int Number, int Xp)> Level()
    {
        var progression = (await server.Send(HttpMethod.Get, $"/game//users/{Id}/progression", Token)).Json;
        return (progression.Int("Level.Number"), progression.Int("Level.Xp"));
    }

    /// <summary>
    /// An opponentId changes only the path. The opponentType in the body stays "random" unless the
    /// caller passes another.
    /// </summary>
    public Task<Reply> StartMatch(string? opponentId = null, string lang = "en", string opponentType = "random") => server.Post(
        opponentId is null ? MatchesPath : $"{MatchesPath}/opponent/{opponentId}",
        new { data = new { lang, type = "zideder", host = "zizerede", opponentType } },
        Token);

    public async Task<List<JsonNode>> Matches() => (await server.Send(HttpMethod.Get, MatchesPath, Token)).Json.Items("matches");

    /// <summary>
    /// The match id goes into both the path and the body, and tiles left out are sent as empty
    /// arrays, not as null.
    /// </summary>
    public Task<Reply> Play(JsonNode match, int position, int[]? won = null, int[]? claimed = null, string? key = null) => server.Post(
        $"{MatchesPath}/{match.Text("id")}/play",
        new
        {
            matchId = match.Text("id"),
            correctStreak = 1,
            wonTiles = won ?? [],
            claimedTiles = claimed ?? [],
            position,
            correctAmount = 2,
            hasSeenTutorial = true,
            hasSeenFtueContent = false,
        },
        Token,
        key);
}
