using Cartridge.Core.Domain.Matches;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.Matches;

namespace Quiddlet.Game.Tests.ZidederCore;

/// <summary>Small matches and riddles for the rules' tests.</summary>
internal static class Sample
{
    /// <summary>Fifty tiles; the rival owns tile 7, and 3 coins lie on tile 4.</summary>
    public static Match Match(string id = "m1", bool hasOpponent = true) => new(
        id,
        new MatchPlayer("me", 1),
        updatedDate: 0,
        endPosition: 50,
        new MatchBoard(new BoardDefinition("Board50", 50, []), [new MatchBoardTile(7, "rival")], [new MatchTileCoin(4, 3)]),
        OpponentType.random,
        Maybe.Of(hasOpponent ? new MatchPlayer("rival", 9) : null),
        isMyTurn: true,
        turnCount: 1,
        hasBot: false);

    public static Lemma Riddle(string id, string? imageUrl = null) => new(id, "word", "clue", imageUrl: imageUrl);
}
