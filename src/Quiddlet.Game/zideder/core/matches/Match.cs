using Cartridge.Core.Domain.Matches;
using Zideder.Core.Domain.Boards;

namespace Zideder.Core.Domain.Matches;

/// <summary>A match as the player sees it. The board changes this object during a turn; the upload's reply replaces it.</summary>
public sealed class Match(
    string matchId,
    MatchPlayer me,
    long updatedDate,
    int endPosition,
    MatchBoard matchBoard,
    OpponentType opponentType,
    Maybe<MatchPlayer> opponent,
    bool isMyTurn,
    int turnCount,
    bool hasBot)
{
    public string Id { get; set; } = matchId;
    public MatchPlayer Me { get; set; } = me;
    public Maybe<MatchPlayer> Opponent { get; set; } = opponent;
    public int TurnCount { get; set; } = turnCount;
    public bool IsMyTurn { get; set; } = isMyTurn;
    public bool HasBot { get; set; } = hasBot;
    public long UpdatedDate { get; set; } = updatedDate;
    public int EndPosition { get; set; } = endPosition;
    public MatchBoard MatchBoard { get; set; } = matchBoard;
    public OpponentType OpponentType { get; set; } = opponentType;

    public IReadOnlyList<MatchTileCoin> Coins => MatchBoard.Coins;
    public string BoardId => MatchBoard.Id;
    public IReadOnlyList<TileRuleData> Rules => MatchBoard.Rules;
    public Maybe<string> OpponentId => Opponent.Select(player => player.Id);

    /// <summary>An opponent who has yet to join counts as standing on the first tile.</summary>
    public int OpponentPosition => Opponent.OrDefault()?.CurrentPosition ?? MatchPlayer.StartingTile;

    /// <inheritdoc cref="MatchBoard.ProcessAdvance"/>
    public int ProcessAdvance(int playerCurrentPosition, int amount) => MatchBoard.ProcessAdvance(playerCurrentPosition, amount);

    public Maybe<MatchTileCoin> ClaimCoin(int tile) => MatchBoard.Claim(tile);

    public bool HasCoins(int tile) => Coins.Any(coin => coin.Tile == tile);

    /// <summary>Whether the tile is the opponent's, and so takes two riddles.</summary>
    public bool SecondLemma(int tile) => OpponentId.TryGet(out var id) && MatchBoard.SecondLemma(tile, id);

    /// <summary>Whether the tile is the player's own, and so takes no riddle.</summary>
    public bool ShouldSkipTile(int tile) => MatchBoard.TileMarkedByPlayer(tile, Me.Id);

    public TileOwner GetTileOwner(int tile) => ShouldSkipTile(tile) ? TileOwner.User : SecondLemma(tile) ? TileOwner.Opponent : TileOwner.None;

    public void AnswerCorrect(int tile)
    {
        Me.AnswerCorrect();
        MatchBoard.MarkCorrectByPlayer(tile, Me.Id);
    }

    public void MovePlayerTo(int position) => Me.MovePlayerTo(position);

    public bool IsFinished() => Me.HasReachedGoal(EndPosition) || Opponent.Where(player => player.HasReachedGoal(EndPosition)).HasValue;

    /// <summary>Rounds 1 and 2 are each player's first turn.</summary>
    public bool IsFirstTurn() => TurnCount is 1 or 2;

    public bool IsPlayerAtStartingTile() => Me.CurrentPosition == MatchPlayer.StartingTile;
}
