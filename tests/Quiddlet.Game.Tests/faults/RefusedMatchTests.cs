namespace Quiddlet.Game.Tests.Faults;

/// <summary>The server turns a new match away past one of its bounds, as it does a challenge to a player whose list is full.</summary>
public sealed class RefusedMatchTests
{
    [Fact]
    public void A_match_that_the_server_turns_away_is_shown_as_a_failure_and_the_books_stay_straight()
    {
        using var game = TestGame.SignedIn(
            new() { ServerSettings = { ["UnfinishedBotMatchesPerPlayer"] = "1", ["LifeIntervalSeconds"] = "3600" } });
        Assert.Equal(0, new PatientPlayer(game, Errand.LoseTurn).Run().Errors);
        var before = Books.OnServer(game);
        game.Requests.Clear();

        var player = new PatientPlayer(game, Errand.LoseTurn).Run();

        Assert.True(player.Errors > 0, "The refusal was never shown");
        Assert.Equal([429], game.Requests.Post("/matches").Select(sent => sent.Status).Distinct());
        Assert.Equal(Books.OnServer(game), Books.OnScreen(game));

        // The gate spends its life before the match is asked for, as it does whatever keeps a match from starting.
        Assert.Equal(before with { Lives = before.Lives - 1 }, Books.OnServer(game));
    }
}
