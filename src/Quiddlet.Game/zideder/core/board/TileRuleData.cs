namespace Zideder.Core.Domain.Boards;

/// <summary>A zideder (up), a chute (down) or the last tile. The backend uses these names.</summary>
public enum TileType { Teleport, Toboggan, Finish }

public sealed record TileRuleData(string Id, TileType TileType, int Source, int Target)
{
    public string PathId => "path_" + Id;
    public string ViewId => "ladder_" + Id;
    public bool IsFinishTile => TileType == TileType.Finish;
}
