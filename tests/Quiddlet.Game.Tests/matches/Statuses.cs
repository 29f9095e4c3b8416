/*
 * Builds match statuses with defaults that suit most tests and puts them on the dashboard without
 * asking the server.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;
using Zandrel.Core.TurnBased.Domain;

namespace Quiddlet.Game.Tests.Matches;

internal static class Statuses
{
    /// <summary>
    /// The bot flag follows the type, not the id, so the default "bot-oliver" counts as a random
    /// opponent. Matches are claimed by default, so a finished win is not left waiting for its
    /// claim.
    /// </summary>
    public static ITurnBasedMatch Match(
        string id,
        string? opponent = "bot-oliver",
        (int Mine, int Theirs) score = default,
        bool myTurn = true,
        bool finished = false,
        bool claimed = true,
        OpponentType type = OpponentType.random,
        long updated = 0) => TurnBasedMatchFactory.Create(
        new CartridgeMatchStatus(
            id, "me", myTurn, type == OpponentType.bot, updated, false, claimed, finished, opponent, score.Mine, score.Theirs, 1, type),
        GameMode.ZIDEDER);

    /// <summary>Ends a load of the match list with these, whatever the server holds.</summary>
    public static TestGame ShowMatches(this TestGame game, params IEnumerable<ITurnBasedMatch> matches)
    {
        // Waits until the dashboard is there to react. The event comes last, since both its count
        // and the redraw read the committed list.
        game.Until("TID_your_turn_title group");
        ServiceProvider.MatchesRepository().StoreTemp(matches);
        ServiceProvider.MatchesRepository().CommitTemp();
        EventsProvider.NotifyEvent().Execute(MatchesLoadedEvent.With(ServiceProvider.Matches().GetMyTurnMatches().Count));
        return game.Run(0.2);
    }
}
