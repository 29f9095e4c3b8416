namespace Zideder.Core.Domain.Matches;

public enum TileOwner { None, User, Opponent }

/// <summary>A tile that a player has won.</summary>
public sealed class MatchBoardTile(int tile, string ownerId)
{
    public string OwnerId { get; private set; } = ownerId;
    public int Tile => tile;

    public void SetOwner(string owner) => OwnerId = owner;
}
