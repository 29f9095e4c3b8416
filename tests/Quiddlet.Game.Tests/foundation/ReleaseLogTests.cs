/*
 * Plays a sign-up and one turn in a headless game, then checks what the log tells in a player's
 * build and in a development build. SignUpAndPlayATurn drives the game, checks in both cases that
 * no token or password was logged, and returns the entries for each test's own checks. OnTop works
 * out the visible screen from the log alone, and TokensOf gathers the secrets from the recorded
 * traffic. Most checks rest on the wording of log messages, so rewording one in the game means
 * changing it here.
 */
using System.Text.RegularExpressions;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;

namespace Quiddlet.Game.Tests.Foundation;

public sealed partial class ReleaseLogTests
{
    [Fact]
    public void A_players_log_of_a_sign_up_and_a_turn_says_what_happened_and_holds_no_body_and_no_error()
    {
        var log = SignUpAndPlayATurn(isDevelopmentBuild: false);

        Assert.DoesNotContain(log, entry => entry.Level is LogLevel.Debug or LogLevel.Error or LogLevel.Exception);
        // An opening brace followed by a quote gives away a JSON body, wherever it stands in a
        // message.
        Assert.DoesNotContain(log, entry => entry.Message.Contains("{\"") || entry.Message.Contains("\"credentials\"", StringComparison.OrdinalIgnoreCase));
        Assert.Contains(log, entry => entry.Message == "Asking for the password of the e-mail address");
        Assert.Contains(log, entry => entry.Message.StartsWith("The server has the turn of match", StringComparison.Ordinal));

        // Lines of the flow that support reads keep their place in a player's log.
        string[] flow = ["NavigateToSplash", "NavigateToLoading", "Load Local Properties", "Load views providers", "Refreshing Friends List",
            "Platform login error: ", "Request POST: ", "Response 200", "Starting transition", "Max Roll possible: "];
        // Each prefix needs at least one entry at Info level; their order isn't checked. The login
        // error has to be Info as well, since a player's log may hold no Error entry.
        Assert.All(flow, line => Assert.Contains(log, entry => entry.Level == LogLevel.Info && entry.Message.StartsWith(line, StringComparison.Ordinal)));

        // So do the web client's debug lines, but without their headers and bodies.
        Assert.Contains(log, entry => entry.Level == LogLevel.Info && entry.Message.Contains("[DEBUG] [Zandrel.Web.Client]: [REQ] ", StringComparison.Ordinal));
        // These lines carry [DEBUG] in their text but Info as their level, so they don't clash
        // with the ban on Debug entries above.
        Assert.Contains(log, entry => entry.Level == LogLevel.Info && entry.Message.Contains("[DEBUG] [Zandrel.Web.Client]: [RES] ", StringComparison.Ordinal));
        Assert.DoesNotContain(log, entry => entry.Message.Contains("-----HEADERS", StringComparison.Ordinal) || entry.Message.Contains("-----BODY", StringComparison.Ordinal));

        // What a script that plays the real window goes by: the riddle asked, the end of the turn, and the screen on top.
        Assert.Contains(log, entry => entry.Message.StartsWith("Asking riddle ", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Message.StartsWith("The turn has ended", StringComparison.Ordinal));
        Assert.Equal("HomeDashboardView", OnTop(log));
    }

    [Fact]
    public void A_development_build_keeps_the_bodies_with_their_secrets_masked()
    {
        var log = SignUpAndPlayATurn(isDevelopmentBuild: true);

        Assert.Contains(log, entry => entry.Message.StartsWith("Response 200: ", StringComparison.Ordinal) && entry.Message.Contains("\"capitals\""));
        // The same play with the other build flag must yield Debug entries, which the player's log
        // may not contain.
        Assert.Contains(log, entry => entry.Level == LogLevel.Debug && entry.Message.StartsWith("Answer: ", StringComparison.Ordinal));
        Assert.Contains(log, entry => entry.Message.Contains("-----HEADERS", StringComparison.Ordinal));
        Assert.DoesNotContain(log, entry => entry.Level is LogLevel.Error or LogLevel.Exception);
    }

    private static List<LogEntry> SignUpAndPlayATurn(bool isDevelopmentBuild)
    {
        using var game = TestGame.SignedIn(new() { IsDevelopmentBuild = isDevelopmentBuild });
        game.StartMatch().SpinToRiddle().AnswerWrong().Click("Exit").Click("Confirm").UntilHome();
        // Being home doesn't mean the turn has been reported yet, so the play waits for that line
        // before going on.
        game.Until(() => game.Host.Logged.Any(entry => entry.Message.StartsWith("The server has the turn", StringComparison.Ordinal)));
        // Opens a screen and closes it again, so the log ends with something shown and hidden over
        // the dashboard, which OnTop has to see through.
        game.Click("TID_new_game").Until<OpponentSelectionView>().Click("Close").UntilGone<OpponentSelectionView>();

        // Copied to a list because the entries are used after the game has been disposed.
        var log = game.Host.Logged.ToList();
        // From an Authorization header the text after the last space is taken; without a space
        // LastIndexOf gives -1 and the whole header counts as the token.
        var secrets = TokensOf(game.Requests);
        // Proves that real tokens were collected; with an empty list the next check would cover
        // the password alone.
        Assert.Contains(secrets, token => token.Length == 64);
        Assert.DoesNotContain(log, entry => secrets.Append(TestGame.Password).Any(entry.Message.Contains));
        return log;
    }

    /// <summary>The last screen or popup shown that hasn't been hidden since.</summary>
    private static string? OnTop(List<LogEntry> log)
    {
        var shown = new List<string>();
        // Only messages of exactly two words count, the first being Showing or Hiding and the
        // second the screen's name.
        foreach (var words in log.Select(entry => entry.Message.Split(' ')).Where(words => words is ["Showing" or "Hiding", _]))
        {
            // Removing the name first moves a screen that is shown again to the end and keeps it
            // from being listed twice. Showing A, Showing B, Hiding B leaves A.
            shown.Remove(words[1]);
            if (words[0] == "Showing")
                shown.Add(words[1]);
        }

        // Null when everything shown has been hidden.
        return shown.LastOrDefault();
    }

    /// <summary>Every token of the run, as the server handed it out and as the game sent it back.</summary>
    private static List<string> TokensOf(Traffic traffic) =>
    [
        .. traffic.SelectMany(exchange => TokenInReply().Matches(exchange.Reply).Concat(TokenInPath().Matches(exchange.Path))
                .Select(match => match.Groups[1].Value)
                .Concat(exchange.Headers.TryGetValue("Authorization", out var header) ? [header[(header.LastIndexOf(' ') + 1)..]] : []))
            .Distinct(),
    ];

    /// <summary>
    /// TokensOf reads group 1 of both patterns, so the key names stay in a non-capturing group.
    /// </summary>
    [GeneratedRegex("\"(?:accessToken|refreshToken|token)\":\"([^\"]+)\"")]
    private static partial Regex TokenInReply();

    /// <summary>
    /// The token ends at the next slash or question mark: /tokens/abc?x=1 gives abc.
    /// </summary>
    [GeneratedRegex("/tokens/([^/?]+)")]
    private static partial Regex TokenInPath();
}
