/*
 * Follows the versus transition through its two phases: it comes in with an empty seat, gets a
 * match for the second phase and goes out. The phases list records when each callback has run.
 */
using Zandrel.Core.Navigators.Transitions;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Transitions;

namespace Quiddlet.Game.Tests.Shell;

public sealed class VersusTests
{
    [Fact]
    public void The_opponents_seat_is_empty_until_the_match_comes_and_the_second_phase_waits_for_it()
    {
        using var game = TestGame.SignedIn();
        var ana = game.UserId;
        // Signing in twice gives two user ids. The game goes on as Bruno, with Ana as the
        // opponent.
        var bruno = game.SwitchTo("Bruno").UserId;
        var versus = new TransitionVersus(isNewGame: true, Maybe<string>.None);
        List<string> phases = [];

        versus.In(onComplete: () => phases.Add("first"));
        // Even after three seconds only the first phase is done, since no match has been handed
        // over.
        game.Snapshot("versus-searching", settleSeconds: 3);
        Assert.Equal(["first"], phases);
        Assert.Contains("Waiting for opponent", TextsOnVersusScreen());

        var match = new Match("1", new Dictionary<string, string>(), new(bruno, 0, "USER"), new(ana, 0, "USER"), null, false, false, 1, 0);
        versus.PlaySecondInstance(match, () => phases.Add("second"));
        game.Snapshot("versus", settleSeconds: 2);
        Assert.Equal(["first", "second"], phases);
        // The screen may show more texts than these three.
        Assert.Superset(new HashSet<string> { "ana", "bruno", "Level 1" }, TextsOnVersusScreen());

        versus.Out();
        Assert.False(game.Shows<VersusScreenV2View>());

        HashSet<string> TextsOnVersusScreen() => [.. game.Find<VersusScreenV2View>().Object.GetAllInChildren<Label>().Select(label => label.Text)];
    }
}
