namespace Quiddlet.Game.Tests.Foundation;

public sealed class ReleaseLogTests
{
    [Fact]
    public void A_players_log_of_a_sign_up_and_a_turn_says_what_happened_and_holds_no_body_and_no_error()
    {
        var log = SignUpAndPlayATurn(isDevelopmentBuild: false);

        Assert.DoesNotContain(log, entry => entry.Level is LogLevel.Debug or LogLevel.Error or LogLevel.Exception);
        Assert.DoesNotContain(log, entry => entry.Message.Contains("{\"") || entry.Message.Contains("\"credentials\"", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(log, entry => entry.Message == "Asking for the password of the e-mail address");
        Assert.Contains(log, entry => entry.Message.StartsWith("The server has the turn of match", StringComparison.Ordinal));

        // Lines of the flow that support reads keep their place in a player's log.
        string[] flow = ["NavigateToSplash", "NavigateToLoading", "Load Local Properties", "Load views providers", "Refreshing Friends List",
            "Platform login error: ", "Request POST: ", "Response 200", "Starting transition", "Max Roll possible: "];
        Assert.All(flow, line => Assert.Contains(log, entry => entry.Level == LogLevel.Info && entry.Message.StartsWith(line, StringComparison.Ordinal)));

        // So do the web client's debug lines, but without their headers and bodies.
        Assert.Contains(log, entry => entry.Level == LogLevel.Info && entry.Message.Contains("[DEBUG] [Zandrel.Web.Client]: [REQ] ", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Level == LogLevel.Info && entry.Message.Contains("[DEBUG] [Zandrel.Web.Client]: [RES] ", StringComparison.Ordinal));
        Assert.DoesNotContain(log, entry => entry.Message.Contains("-----HEADERS", StringComparison.Ordinal) || entry.Message.Contains("-----BODY", StringComparison.Ordinal));
    }

    [Fact]
    public void A_development_build_keeps_the_bodies_with_their_secrets_masked()
    {
        var log = SignUpAndPlayATurn(isDevelopmentBuild: true);

        Assert.Contains(log, entry => entry.Message.StartsWith("Response 200: ", StringComparison.Ordinal) && entry.Message.Contains("\"capitals\""));
        Assert.Contains(log, entry => entry.Level == LogLevel.Debug && entry.Message.StartsWith("Answer: ", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Message.Contains("-----HEADERS", StringComparison.Ordinal));
        Assert.DoesNotContain(log, entry => entry.Level is LogLevel.Error or LogLevel.Exception);
    }

    private static List<LogEntry> SignUpAndPlayATurn(bool isDevelopmentBuild)
    {
        using var game = TestGame.SignedIn(new() { IsDevelopmentBuild = isDevelopmentBuild });
        game.StartMatch().SpinToRiddle().AnswerWrong().Click("Exit").Click("Confirm").UntilHome();
        game.Until(() => game.Host.Logged.Any(entry => entry.Message.StartsWith("The server has the turn", StringComparison.Ordinal)));

        var log = game.Host.Logged.ToList();
        Assert.DoesNotContain(log, entry => entry.Message.Contains(TestGame.Password) || entry.Message.Contains("refreshToken\":\"ey"));
        return log;
    }
}
