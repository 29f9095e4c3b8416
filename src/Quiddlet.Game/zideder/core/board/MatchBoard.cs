using Zideder.Core.Domain.Boards;

namespace Zideder.Core.Domain.Matches;

/// <summary>The board of one match: who owns what, the coins still lying, and what changed in this turn.</summary>
public sealed class MatchBoard(BoardDefinition boardDefinition, IEnumerable<MatchBoardTile>? results, IEnumerable<MatchTileCoin>? coins)
{
    public List<MatchBoardTile> Results { get; } = [.. results ?? []];
    public IReadOnlyList<MatchTileCoin> Coins { get; private set; } = [.. coins ?? []];
    public BoardDefinition BoardDefinition => boardDefinition;
    public List<MatchBoardTile> TurnWonTiles { get; } = [];
    public List<MatchTileCoin> TurnClaimedTiles { get; } = [];

    public string Id => boardDefinition.Id;
    public IReadOnlyList<TileRuleData> Rules => boardDefinition.TileRules;

    public void MarkCorrectByPlayer(int tile, string owner) => TurnWonTiles.Add(SetOwner(tile, owner));

    public MatchBoardTile SetOwner(int tile, string owner)
    {
        if (ResultOn(tile) is { } result) result.SetOwner(owner);
        else Results.Add(result = new MatchBoardTile(tile, owner));
        return result;
    }

    public bool TileMarkedByPlayer(int tile, string owner) => ResultOn(tile)?.OwnerId == owner;

    public bool SecondLemma(int tile, string owner) => TileMarkedByPlayer(tile, owner);

    /// <summary>Takes the coins off a tile. The list is replaced, so a caller may claim while it walks the old one.</summary>
    public Maybe<MatchTileCoin> Claim(int tile) => Coins.FirstMaybe(coin => coin.Tile == tile).Do(claimed =>
    {
        Coins = [.. Coins.Where(coin => !ReferenceEquals(coin, claimed))];
        TurnClaimedTiles.Add(claimed);
    });

    /// <summary>The change of position. Steps beyond the last tile are walked backwards, so it can be 0 or less.</summary>
    public int ProcessAdvance(int currentPosition, int advanceAmount) =>
        WillBounce(currentPosition, advanceAmount) ? 2 * (boardDefinition.Size - currentPosition) - advanceAmount : advanceAmount;

    public bool WillBounce(int playerPosition, int amount) => playerPosition + amount > boardDefinition.Size;

    private MatchBoardTile? ResultOn(int tile) => Results.Find(result => result.Tile == tile);
}
