/*
 * Maps the data form of a board to a MatchBoard: ToBoard passes each list through Required, then
 * converts rules, results and coins one by one.
 */
using System.Text.Json;
using Zideder.Core.Domain.Boards;

namespace Zideder.Core.Domain.Matches.Infrastructure.Data;

public sealed record BoardDetail(string Id, int Size, List<RuleDetail>? Rules, List<TileResultDetail>? Results, List<CoinTileDetail>? Coins)
{
    public MatchBoard ToBoard() => new(
        new BoardDefinition(Id, Size, Rules.Required("rules").ConvertAll(rule => rule.ToRule())),
        Results.Required("results").Select(result => new MatchBoardTile(result.Tile, result.Owner)),
        Coins.Required("coins").Select(coin => new MatchTileCoin(coin.Tile, coin.Coins)));
}

public sealed record RuleDetail(string Id, string Type, int Source, int Target)
{
    /// <summary>
    /// The names are compared first because Enum.Parse would also accept a number such as "2". The
    /// match is exact, so "finish" throws while "Finish" passes.
    /// </summary>
    public TileRuleData ToRule() => Enum.GetNames<TileType>().Contains(Type)
        ? new TileRuleData(Id, Enum.Parse<TileType>(Type), Source, Target)
        : throw new JsonException($"\"{Type}\" is not a kind of tile.");
}

public sealed record TileResultDetail(int Tile, string Owner);

public sealed record CoinTileDetail(int Tile, int Coins);
