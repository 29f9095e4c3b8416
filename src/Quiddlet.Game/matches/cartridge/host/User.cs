/*
 * Carries a player's details from the host to a game mode.
 */
using Cartridge.Core.Domain.User;

namespace Zandrel.Cartridges.Host;

public sealed record User(string Id, int ActiveGames, int Lives, string Name, Sprite? AvatarSprite) : ICartridgeUser;
