/*
 * Holds a user's picture as the texture that is cached and shown.
 */
namespace Zandrel.TurnBased.EngineDelivery.Avatar.Domain;

public sealed record Avatar(Texture Picture);
