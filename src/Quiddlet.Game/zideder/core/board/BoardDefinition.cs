using Zideder.Core.Domain.Boards;

namespace Zideder.Core.Domain.Matches;

/// <summary>A board's shape. Tiles are numbered from 1 to <paramref name="Size"/>.</summary>
public sealed record BoardDefinition(string Id, int Size, IReadOnlyList<TileRuleData> TileRules)
{
    public bool HasRuleOver(int position) => TileRules.Any(rule => rule.Source == position);
}
