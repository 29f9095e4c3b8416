namespace Cartridge.Core.Domain.User;

/// <summary>A player as a game mode sees one. The games and lives are always the signed-in player's, whoever was asked for.</summary>
public interface ICartridgeUser
{
    string Id { get; }
    int ActiveGames { get; }
    int Lives { get; }
    string Name { get; }
    Sprite? AvatarSprite { get; }
}

public sealed record CartridgeUser(string Id, int ActiveGames, int Lives, string Name, Sprite? AvatarSprite) : ICartridgeUser;
