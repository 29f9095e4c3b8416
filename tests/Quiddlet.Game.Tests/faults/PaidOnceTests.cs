using System.Text.Json;
using Xunit.Abstractions;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>
/// Fails the upload of a won turn, its coins and its XP, each in every way, and gets past it by the retries, by "Reload" or by
/// quitting at once: the server and the screen then hold each of them once.
/// </summary>
public sealed class PaidOnceTests(ITestOutputHelper output)
{
    /// <summary>All the tries that a change gets before the player is told.</summary>
    private const int Tries = 4;

    private const string KeyHeader = "Idempotency-Key";

    private static readonly string[] Changes = ["/play", "/currency/SOFT_CURRENCY/earn/", "/xp"];
    private static readonly Mishap[] Mishaps = [Mishap.Refused, Mishap.TimedOut, Mishap.ServerError, Mishap.Garbage, Mishap.ReplyLost];

    /// <summary>How the game gets past the failure.</summary>
    public enum Recovery
    {
        /// <summary>Only the first try fails.</summary>
        Retried,

        /// <summary>Every try fails, and the player presses "Reload".</summary>
        Reloaded,

        /// <summary>The game is quit as soon as the first try has failed, and started again.</summary>
        Relaunched,
    }

    [Fact]
    public void A_won_turn_its_coins_and_its_xp_are_paid_once_whatever_fails()
    {
        var clean = Play(game => new PatientPlayer(game, Errand.WinTurn).Run());
        Sweep.Run(output,
            from change in Changes
            from mishap in Mishaps
            from recovery in Enum.GetValues<Recovery>()
            select new Sweep.Case($"{change} {mishap} {recovery}", () => Assert.Equal(clean, Play(game => Fail(game, change, mishap, recovery)))));
    }

    private static void Fail(TestGame game, string change, Mishap mishap, Recovery recovery)
    {
        for (var spoiled = 0; spoiled < (recovery == Recovery.Reloaded ? Tries : 1); spoiled++)
            game.Requests.Spoil(sent => sent.Method == "POST" && sent.Path.Contains(change), mishap);

        var player = new PatientPlayer(game, Errand.WinTurn).Run(() => recovery == Recovery.Relaunched && game.Requests.Post(change).Count > 0);
        if (recovery == Recovery.Relaunched)
            player = new PatientPlayer(game.Relaunch(), Errand.Return).Run();

        // The notice that changes wait comes with the first failure, and may be up a moment before a retry gets through; it is all
        // that a change which fails at every try shows.
        if (recovery == Recovery.Reloaded) Assert.True(player.Errors > 0, "The failure was never shown");
        else Assert.True(player.Errors == player.Notices, $"{player.Errors} errors shown, {player.Notices} of them that changes wait");
        Assert.True(game.Requests.Post(change).Count > 1, "The failed change was never sent again");
    }

    /// <summary>What the server and the screen hold once the player is home.</summary>
    private static string Play(Action<TestGame> errand)
    {
        using var game = TestGame.SignedIn(new TestGameOptions { ServerSettings = { ["LifeIntervalSeconds"] = "3600" } }).Run(1);
        errand(game);
        game.Requests.Restore();

        var onServer = Books.OnServer(game);
        Assert.Equal(onServer, Books.OnScreen(game));
        game.UntilHud((int)onServer.Coins);
        foreach (var change in Changes)
        {
            var accepted = game.Requests.Post(change).Where(sent => sent is { Arrived: true, Status: < 300 });
            Assert.Single(accepted.DistinctBy(sent => sent.Headers.GetValueOrDefault(KeyHeader) ?? sent.Body));
        }

        return $"{onServer} {MatchesOnServer(game)}";
    }

    /// <summary>The rounds and the racers' progress of every match, which a turn counted twice would change.</summary>
    private static string MatchesOnServer(TestGame game)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        client.DefaultRequestHeaders.Add("Authorization", $"Bearer {ActionsProvider.GetAccessToken().Execute()}");
        var reply = client.GetStringAsync(new Uri(game.Server.Origin, $"game/zideder/games/QDX/users/{game.UserId}/matches")).GetAwaiter().GetResult();
        return string.Join(' ', Progress(JsonElement.Parse(reply)));

        static IEnumerable<string> Progress(JsonElement json) => json.ValueKind switch
        {
            JsonValueKind.Object => json.EnumerateObject().SelectMany(member => member.Name is "round" or "position" or "correctAmount"
                ? [$"{member.Name}={member.Value}"]
                : Progress(member.Value)),
            JsonValueKind.Array => json.EnumerateArray().SelectMany(Progress),
            _ => [],
        };
    }
}
