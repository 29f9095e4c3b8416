/*
 * Pairs a tile number with the coins lying on it.
 */
namespace Zideder.Core.Domain.Boards;

public sealed record MatchTileCoin(int Tile, int Coins);
