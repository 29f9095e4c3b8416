namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The server dealt a board that this version of the game can't draw.</summary>
public sealed class UnknownBoardException(string message) : Exception(message);
