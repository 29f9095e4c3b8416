/*
 * Plays the server's part locally. Starting a match builds a new one and playing a turn rebuilds
 * the stored one, and both results go into the repository before they are emitted. Listing reads
 * the repository and fills in missing opponents on the way out, without storing them.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Utils.Extensions;
using Zandrel.Web.Utilities;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;

namespace Host.Infrastructure;

/// <summary>Stands in for the backend: invents matches on the largest shipped board and keeps them in the match store.</summary>
public sealed class OfflineTurnBasedMatches(IMatchRepository matches, string userId) : ITurnBasedMatches
{
    private const string OpponentId = "opponentId";
    private const string BoardId = "Board100";
    /// <summary>
    /// Tiles marked as the opponent's on each new board, so a match from StartMatch has tiles that
    /// take two riddles from the beginning.
    /// </summary>
    private static readonly int[] OpponentTiles = [5, 7, 10, 16];

    /// <summary>A short, bare board with two zideder, for trying things out.</summary>
    public static MatchBoard RandomBoardStatus() => new(
        new BoardDefinition(BoardId, 25, [new("4_14", TileType.Teleport, 4, 14), new("11_22", TileType.Teleport, 11, 22)]), [], []);

    /// <summary>An opponent on the first tile, or with even odds none yet.</summary>
    public static Maybe<MatchPlayer> RandomOpponent() => App.Random.Next(2) == 0 ? Maybe<MatchPlayer>.None : Maybe.Some(NewPlayer(OpponentId));

    /// <summary>An opponent who is well ahead.</summary>
    public static MatchPlayer FixedOpponent() => new(OpponentId, position: 69);

    /// <summary>
    /// The opponent type has no effect here: Create gives each match the random type.
    /// </summary>
    public IObservable<Match> StartMatch(string opponentType) => StartRematch(OpponentId, opponentType);

    public IObservable<Match> StartRematch(string opponentId, string opponentType) => Stored(() => Create(
        Guid.NewGuid().ToString(), NewPlayer(userId), CleanBoard(), Maybe.Some(NewPlayer(opponentId)), isMyTurn: true, turnCount: 0, hasBot: false));

    public IObservable<Match> PlayTurn(Match match, ChangeGroup? turn = null) => Stored(() =>
    {
        // Works from the stored match, not from the argument, of which just the id is used. An id
        // that was never stored makes Get throw. The player, board and opponent objects are
        // carried over as they are, so their state survives the rebuild.
        var stored = matches.Get(match.Id);
        return Create(stored.Id, stored.Me, stored.MatchBoard, stored.Opponent, isMyTurn: false, turnCount: 0, stored.HasBot);
    });

    public IObservable<List<Match>> GetMatches() => CreateObservable.FromFunction(() => matches.GetAll().ConvertAll(WithOpponent));

    public IObservable<Match> Get(string matchId) => CreateObservable.FromFunction(() => matches.Get(matchId));

    private IObservable<Match> Stored(Func<Match> create) => CreateObservable.FromFunction(create).Do(matches.Put);

    /// <summary>
    /// A match without an opponent is shown as if one had just joined and the turn had changed
    /// sides: not my turn in round 1 becomes my turn in round 2. As the result isn't stored,
    /// listing again gives round 2 again, not 3.
    /// </summary>
    private static Match WithOpponent(Match match) => match.Opponent.HasValue
        ? match
        : Create(match.Id, match.Me, match.MatchBoard, Maybe.Some(NewPlayer(OpponentId)), !match.IsMyTurn, match.TurnCount + 1, match.HasBot);

    private static Match Create(string id, MatchPlayer me, MatchBoard board, Maybe<MatchPlayer> opponent, bool isMyTurn, int turnCount, bool hasBot) =>
        new(id, me, Clock.UtcNow.Ticks, board.BoardDefinition.Size, board, OpponentType.random, opponent, isMyTurn, turnCount, hasBot);

    private static MatchPlayer NewPlayer(string id) => new(id, MatchPlayer.StartingTile);

    private static MatchBoard CleanBoard()
    {
        var board = ShippedBoards.Find(BoardId).Value;
        var definition = board.Definition;
        // Tiles run from 1 to the board's size, and those under a rule get no coin. The shuffle
        // has to come before Take, or the coins would land on the lowest free tiles. With fewer
        // free tiles than RandomCoins, each free one gets a coin.
        var coins = Enumerable.Range(1, board.Size)
            .Where(tile => !definition.HasRuleOver(tile))
            .Shuffle(App.Random)
            .Take(board.RandomCoins)
            .Select(tile => new MatchTileCoin(tile, 1));
        return new MatchBoard(definition, OpponentTiles.Select(tile => new MatchBoardTile(tile, OpponentId)), coins);
    }
}
