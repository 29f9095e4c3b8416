/*
 * Breaks one request at a time and checks that the player's goods and turns are neither lost nor
 * doubled. Record plays an errand without trouble and keeps its requests; their routes, numbered
 * by occurrence, are crossed with the Mishap values to give the cases. Try repeats the errand with
 * that one request spoiled, compares Books on both sides, sets the accepted changes against the
 * recording, then plays a further turn and purchase. RouteOf must give the same text in both runs,
 * or the request to spoil isn't found.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Quiddlet.Game.Tests.Faults;

/// <summary>Records the requests of an errand, then runs it again for each request and each way in which that can fail.</summary>
public sealed partial class FailingRequestTests(ITestOutputHelper output)
{
    private static readonly HashSet<string> Usual =
    [
        "Register: POST /platform/quiddlet/users/login #2 ReplyLost",
        "Return: GET /game/users/*/profile/* #1 WrongShape",
        "LoseTurn: POST /game/users/*/lives #1 Garbage",
        "WinTurn: POST /game/zideder/games/QDX/users/*/matches/*/play #1 TimedOut",
        "WinTurn: POST /game/users/*/economy/currency/SOFT_CURRENCY/earn/* #1 ServerError",
        "Buy: POST /platform/quiddlet/users/*/sales #1 Garbage",
        "Trade: POST /platform/quiddlet/users/*/trades #1 ReplyLost",
    ];

    [Theory]
    [InlineData(Errand.Register)]
    [InlineData(Errand.Return)]
    [InlineData(Errand.LoseTurn)]
    [InlineData(Errand.WinTurn)]
    [InlineData(Errand.Buy)]
    [InlineData(Errand.Trade)]
    public void A_failed_request_leaves_a_way_on_and_the_books_straight(Errand errand)
    {
        var recorded = Record(errand);
        // Numbers start at 1 within a route: three posts to the same route become #1, #2 and #3.
        Sweep.Run(output,
            from request in recorded.GroupBy(RouteOf).SelectMany(same => same.Select((_, index) => (Route: same.Key, Number: index + 1)))
            from mishap in Enum.GetValues<Mishap>()
            let name = $"{errand}: {request.Route} #{request.Number} {mishap}"
            select new Sweep.Case(name, () => Try(errand, recorded, request.Route, request.Number, mishap)),
            Usual.Where(name => name.StartsWith($"{errand}: ", StringComparison.Ordinal)));
    }

    private static List<Exchange> Record(Errand errand)
    {
        using var game = Prepare(errand);
        Assert.Equal(0, new PatientPlayer(game, errand).Run().Errors);
        // A recording with unequal books would be no measure for the cases.
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
        return [.. game.Requests];
    }

    private static void Try(Errand errand, List<Exchange> recorded, string route, int number, Mishap mishap)
    {
        using var game = Prepare(errand);
        var seen = 0;
        // The count rises only for the chosen route, so just the request with that number is
        // spoiled and a retry goes through.
        game.Requests.Spoil(sent => RouteOf(sent) == route && ++seen == number, mishap);

        var player = new PatientPlayer(game, errand).Run();
        game.Requests.Restore();

        // A lower count means that nothing was spoiled, and the case would pass without having
        // tested anything.
        Assert.True(seen >= number, "The request was never made");

        // A sale in doubt stays open, and shows in the wallet once it has been reported again.
        if (errand == Errand.Buy && game.Published("buy_gold").All(bought => bought.Parameters!.ContainsKey("failure_reason")))
            Assert.Equal(0, new PatientPlayer(game, Errand.Buy).Run().Errors);
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
        // The same sale may be reported more than once, so reports with equal bodies count as one.
        if (errand == Errand.Buy)
            Assert.Single(Accepted(game.Requests.Post("/sales")).DistinctBy(sale => sale.Body));
        // Repeats under one idempotency key count once; beyond that, a route may have no more
        // accepted changes than in the clean run. Two payments under different keys against one
        // recorded would fail.
        foreach (var change in Accepted(game.Requests).Where(sent => Change().IsMatch(sent.Path)).DistinctBy(KeyOf).CountBy(RouteOf))
            Assert.True(change.Value <= recorded.Count(sent => RouteOf(sent) == change.Key), $"Doubled: {change.Key}");
        // The "or" belongs to the pattern, so the condition after it applies to both turn errands.
        if (errand is Errand.LoseTurn or Errand.WinTurn && !Accepted(game.Requests.Post("/play")).Any())
        {
            Assert.True(player.Errors > 0, "The turn was lost without a word");
            Assert.False(Accepted(game.Requests.Post("/earn/")).Any(), "A turn that can be played again was paid");
        }

        // Whatever the failure left behind must not be in the way of the next turn, or of the next purchase.
        game.Requests.Clear();
        Assert.Equal(0, new PatientPlayer(game, Errand.LoseTurn).Run().Errors);
        Assert.Single(Accepted(game.Requests.Post("/play")));
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));

        // A store that could not open stays closed until the next launch.
        if (!game.Shows("ShopTab"))
            game.Relaunch();
        Assert.Equal(0, new PatientPlayer(game, Errand.Buy).Run().Errors);
        Assert.Single(Accepted(game.Requests.Post("/sales")));
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));
    }

    private static TestGame Prepare(Errand errand)
    {
        var options = new TestGameOptions { ServerSettings = { ["LifeIntervalSeconds"] = "3600" } };
        if (errand == Errand.Register)
            return TestGame.Launch(options);

        var game = TestGame.SignedIn(options).Run(1);
        // Keeps the sign-in out of the recording, while the relaunch below comes afterwards and
        // stays in it.
        game.Requests.Clear();
        return errand == Errand.Return ? game.Relaunch(TimeSpan.FromDays(40)) : game;
    }

    /// <summary>A change sent again under its key is still the one change.</summary>
    private static object KeyOf(Exchange sent) => sent.Headers.GetValueOrDefault("Idempotency-Key") ?? (object)sent;

    private static IEnumerable<Exchange> Accepted(IEnumerable<Exchange> requests) => requests.Where(sent => sent is { Arrived: true, Status: < 300 });

    /// <summary>"POST /game/users/*/lives": the same in every run.</summary>
    private static string RouteOf(Exchange sent) => $"{sent.Method} {Varying().Replace(sent.Path.Split('?')[0], "*")}";

    /// <summary>
    /// A path segment that has a digit or at least 20 characters becomes an asterisk; QDX and lives
    /// stay as they are.
    /// </summary>
    [GeneratedRegex(@"(?<=/)([^/]{20,}|[^/]*\d[^/]*)")]
    private static partial Regex Varying();

    /// <summary>
    /// Matches whole segments only: /earn/10 is a change, /earnings is not.
    /// </summary>
    [GeneratedRegex("/(play|earn|spend|xp|trades)(/|$)")]
    private static partial Regex Change();
}
